using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The hero upgrade tutorial (identifier −1), started by the home screen after the first win: the heroes
/// button of the bottom bar, the first hero's card, then its upgrade button. Recorded and saved only when
/// the upgrade has succeeded, so a run that ends earlier starts it again from the top.
/// </summary>
public sealed class TutorialUpgrade : HomeTutorial
{
    public const int ID = -1;
    public const float AskCashDelay = 0.2f;

    public const string TextTab = "Great win! Let's make your team stronger.\nOpen <color=#4F7FFF>HEROES</color>.";
    public const string TextCard = "Tap your hero.";
    public const string TextCash = "Spend cash and hero cards:\ntap <color=#3FA535>UPGRADE</color>!";

    private bool started;

    public override int Id => ID;

    protected override void OnCreate()
    {
        base.OnCreate();
        RestartSteps();
    }

    protected override void OnShowTutorial(int levelNum, int step)
    {
        if (levelNum != ID || step != 1 || Finished) return;
        started = true;
        ShowOverlay();
        EventManage.Instance.Execute(EventAttribute.Key.FindObjTutorial, ObjFind.btnUpgrade);
    }

    protected override void OnTutorialSuccess(int levelNum, int step)
    {
        MarkStep(step);
        if (levelNum != ID || Finished) return;
        if (step == 2) StartRoutine(AskForCashButton());
        else if (step == 3)
        {
            var profile = Profile;
            if (profile != null && !profile.CheckTutorialSuccess(ID))
            {
                profile.AddTutorialSuccess(ID);
                profile.Save();
            }
            Finish();
        }
    }

    private IEnumerator<Wait> AskForCashButton()
    {
        yield return Wait.ForSeconds(AskCashDelay);
        EventManage.Instance.Execute(EventAttribute.Key.FindObjTutorial, ObjFind.btnUpgradeCash);
    }

    protected override ObjFind? Wanted()
    {
        if (!started) return null;
        if (CheckStepSuccess(2))
        {
            if (Live(ObjFind.btnUpgradeCash) != null) return ObjFind.btnUpgradeCash;
            // The hero's popup is opening: nothing is lifted until its upgrade button answers.
            if (!Answered(ObjFind.btnUpgradeCash)) return null;
        }
        return Live(ObjFind.btnCardHero) != null ? ObjFind.btnCardHero : ObjFind.btnUpgrade;
    }

    protected override bool Accepts(ObjFind obj) => obj is ObjFind.btnUpgrade or ObjFind.btnCardHero or ObjFind.btnUpgradeCash;

    protected override string TextFor(ObjFind obj) => obj switch
    {
        ObjFind.btnCardHero => TextCard,
        ObjFind.btnUpgradeCash => TextCash,
        _ => TextTab,
    };

    protected override int StepOf(ObjFind obj) => obj switch
    {
        ObjFind.btnUpgrade => 1,
        ObjFind.btnCardHero => 2,
        _ => 3,
    };
}
