namespace YardSiege.Game.Data.Names;

/// <summary>The popup the home scene opens on arrival.</summary>
public enum PopupName
{
    None = 0,
    SelectLevel = 1,
    DailyReward = 2,
    UpgradeHero = 3,
}
