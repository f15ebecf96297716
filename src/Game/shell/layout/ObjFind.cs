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
    /// <summary>The first chapter's card of level selection: the home play button opens the chapters, not the level.</summary>
    btnChapter = 7,
    /// <summary>Level 1's cell in the chapter's level list.</summary>
    btnFirstLevel = 8,
}
