/*
 * Picks the one button the home tutorial should point at and supplies its text, step number and
 * arrow offset. Wanted derives the choice from which popups are active, not from the steps already
 * marked, so closing a popup leads back to the earlier button. The profile is only read here,
 * through IsDone.
 */
using System.Numerics;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The first-play tutorial (identifier −2): the arrow leads from the home PLAY button through the first
/// chapter and level 1 to FIGHT. The level start screen records it when FIGHT is pressed.
/// </summary>
public sealed class TutorialPlay : HomeTutorial
{
    public const int ID = -2;
    /// <summary>The arrow's tip on the play button, above its centre.</summary>
    public static readonly Vector2 PlayArrow = new(0, 70);

    public const string TextPlay = "Zombies are coming, Captain!\nTap <color=#3FA535>PLAY</color>.";
    public const string TextChapter = "Start where it all began:\n<color=#4F7FFF>Grimvale Street</color>.";
    public const string TextLevel = "Level 1 first. Tap it!";
    public const string TextFight = "All set. Tap <color=#3FA535>FIGHT!</color> and defend the yard!";

    public override int Id => ID;

    protected override void OnFirstFrame()
    {
        // The play button is requested by event before step 1 shows the overlay.
        Core.EventManage.Instance.Execute(Core.EventAttribute.Key.FindObjTutorial, ObjFind.btnPlay);
        OnShowTutorial(ID, 1);
    }

    protected override void OnShowTutorial(int levelNum, int step)
    {
        if (levelNum == ID && step == 1) ShowOverlay();
    }

    protected override void OnTutorialSuccess(int levelNum, int step) => MarkStep(step);

    /// <summary>
    /// A missing profile counts as done: null != false is true, so only a stored answer of false
    /// leaves the tutorial to run.
    /// </summary>
    protected override bool IsDone => Profile?.CheckTutorialSuccess(ID) != false;

    protected override ObjFind? Wanted()
    {
        var popups = PopupManager.Instance;
        // Tested before level selection, so FIGHT wins when both are active; without a popup
        // manager both tests fail and PLAY is returned.
        if (popups?.BattlePopup.CheckActive() == true) return ObjFind.btnFight;
        // A live level button goes before the chapter button; with neither live the result is
        // null.
        if (popups?.SelectLevel.CheckActive() == true)
            return Live(ObjFind.btnFirstLevel) != null ? ObjFind.btnFirstLevel : Live(ObjFind.btnChapter) != null ? ObjFind.btnChapter : null;
        return ObjFind.btnPlay;
    }

    protected override bool Accepts(ObjFind obj) => obj is ObjFind.btnPlay or ObjFind.btnChapter or ObjFind.btnFirstLevel or ObjFind.btnFight;

    protected override string TextFor(ObjFind obj) => obj switch
    {
        ObjFind.btnChapter => TextChapter,
        ObjFind.btnFirstLevel => TextLevel,
        ObjFind.btnFight => TextFight,
        _ => TextPlay,
    };

    protected override int StepOf(ObjFind obj) => obj switch
    {
        ObjFind.btnPlay => 1,
        ObjFind.btnChapter => 2,
        ObjFind.btnFirstLevel => 3,
        _ => 4,
    };

    protected override Vector2 ArrowOffset(ObjFind obj) => obj == ObjFind.btnPlay ? PlayArrow : Vector2.Zero;
}
