namespace YardSiege.Game.Data.Profile;

/// <summary>State of one daily reward day; only Get and Done are ever stored.</summary>
public enum GiftStatus
{
    None = 0,
    Get = 1,
    Fail = 2,
    Done = 3,
}
