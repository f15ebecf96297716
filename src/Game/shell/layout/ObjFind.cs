namespace YardSiege.Game.Shell.Layout;

/// <summary>The controls a tutorial can ask for (payload of FindObjTutorial and ConfirmObjTutorial).</summary>
public enum ObjFind
{
    btnUpgrade = 0,
    btnLevelHero = 1,
    btnItemExp = 2,
    btnUpgradeCash = 3,
    btnPlay = 4,
    btnFight = 5,
    btnCardHero = 6,
}
