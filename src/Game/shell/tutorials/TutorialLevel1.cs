using System.Globalization;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// Level 1's tutorial: deploy hero 1 on (0, 4), again on (0, 3), then merge the two. Each step stops the
/// clock, darkens the screen and lifts what is to be used; the deploy input reports each action
/// (<c>TutorialSuccess(1, n)</c>) and the step clears itself and restores the chosen speed.
/// Nothing is recorded here: winning the level records identifier 1.
/// </summary>
public sealed class TutorialLevel1 : TutorialBase
{
    public const int Id = 1;
    public const int HeroId = 1;
    public const float CardDelay = 2f;
    public const float HandTilt = 16f;
    public static readonly (int Row, int Col) Cell1 = (0, 4), Cell2 = (0, 3);
    public const string Welcome = "Welcome to Grimvale. \n Drag <color=#4F7FFF>hero card</color> into the field to deploy.";
    public const string TryAgain = "Good job, try again.";
    public const string Merge = "Drag a hero onto its twin to <color=#4F7FFF>merge</color> them into a stronger one.";
    public const string LetsGo = "Good job.\nLet's go Captain!";
    /// <summary>Where the speech panel's centre stands, in canvas pixels from the top.</summary>
    public const float TextY = 860;

    public TutorialTextBox? txtContent;
    public HeroCard? heroCard;

    /// <summary>The step on screen (1 to 3), 0 between steps.</summary>
    public int Showing { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        RestartSteps();
        TutorialGate.Level1Open = true;
        txtContent ??= overlay?.text;
    }

    protected override void OnFirstFrame()
    {
        heroCard = FindHeroCard(HeroId);
        if (heroCard == null)
        {
            // Without the card no step could be done, and each would keep the clock stopped.
            World.Log.Warn("TutorialLevel1: hero 1 has no card on the card bar; the tutorial is skipped");
            TutorialGate.Level1Open = false;
            return;
        }
        heroCard.Entity.SetActive(false);
        StartRoutine(ShowCardThenStep1());
    }

    private IEnumerator<Wait> ShowCardThenStep1()
    {
        yield return Wait.ForSeconds(CardDelay);
        heroCard?.Entity.SetActive(true);
        Step1();
    }

    private void Step1()
    {
        if (CheckStepSuccess(1)) return;
        ShowDeployStep(1, Welcome, Cell1, 0);
    }

    private void Step2()
    {
        if (CheckStepSuccess(2)) return;
        ShowDeployStep(2, TryAgain, Cell2, HandTilt);
    }

    private void ShowDeployStep(int step, string text, (int Row, int Col) cell, float tilt)
    {
        if (overlay == null) return;
        Hold(step);
        txtContent?.Show(text, TextY);
        overlay.cell?.ShowOnCell(cell.Row, cell.Col);
        overlay.ShowPanel(TutorialOverlay.CellsRect(World, cell.Row, cell.Col, cell.Row, cell.Col));
        var target = TutorialOverlay.CellCanvas(World, cell.Row, cell.Col);
        if (heroCard != null)
        {
            TutorialLift.LiftControl(heroCard.Entity);
            var from = Centre(heroCard);
            overlay.hand?.Drag(from, target, tilt);
            InputTrace.Tutorial(Id, step, $"drag from {Point(from)} to {Point(target)}");
        }
        else InputTrace.Tutorial(Id, step, $"tap {Point(target)}");
    }

    private void Step3()
    {
        if (CheckStepSuccess(3) || overlay == null) return;
        var gm = GameManager.Instance;
        if (HeroOn(gm, Cell2) == null || HeroOn(gm, Cell1) == null)
        {
            // A hero gone from its cell leaves nothing to merge: the step is passed rather than held forever.
            MarkStep(3);
            return;
        }
        Hold(3);
        foreach (var c in new[] { Cell2, Cell1 }) TutorialLift.LiftRenderer(HeroOn(gm, c)?.mesh);
        overlay.ShowPanel(TutorialOverlay.CellsRect(World, Cell2.Row, Cell2.Col, Cell1.Row, Cell1.Col));
        var a = TutorialOverlay.CellCanvas(World, Cell2.Row, Cell2.Col);
        var b = TutorialOverlay.CellCanvas(World, Cell1.Row, Cell1.Col);
        overlay.hand?.Drag(a, b);
        overlay.hand2?.Tap(b, -HandTilt, 0.85f);
        txtContent?.Show(Merge, TextY);
        InputTrace.Tutorial(Id, 3, $"drag from {Point(a)} to {Point(b)}");
    }

    protected override void OnTutorialSuccess(int levelNum, int step)
    {
        if (levelNum != Id) return;
        MarkStep(step);
        if (step is 1 or 2)
        {
            CleanUp();
            if (heroCard != null) TutorialLift.DropControl(heroCard.Entity);
            StartRoutine(After(step == 1 ? 0.2f : 0.4f, step == 1 ? Step2 : Step3));
        }
        else if (step == 3)
        {
            var gm = GameManager.Instance;
            foreach (var c in new[] { Cell2, Cell1 }) TutorialLift.DropRenderer(HeroOn(gm, c)?.mesh);
            CleanUp();
            StartRoutine(After(0.5f, () => txtContent?.Show(LetsGo, TextY)));
            StartRoutine(After(2f, () => txtContent?.Hide()));
        }
    }

    /// <summary>Stops the clock for a step.</summary>
    private void Hold(int step)
    {
        Showing = step;
        TutorialGate.StepShowing = true;
        World.Clock.TimeScale = 0;
    }

    /// <summary>Hides the step's panel, pointers and text and gives the clock back at the chosen speed.</summary>
    private void CleanUp()
    {
        overlay?.HideAll();
        Showing = 0;
        TutorialGate.StepShowing = false;
        TimeScaleHandler.ContinueGameSetTimeScale();
    }

    private static IEnumerator<Wait> After(float seconds, Action then)
    {
        yield return Wait.ForSeconds(seconds);
        then();
    }

    private static HeroBase? HeroOn(GameManager? gm, (int Row, int Col) c)
    {
        var h = gm?.yard.GetCellYard(c.Row, c.Col).heroBase;
        return h.IsAlive() ? h : null;
    }

    private static Vector2 Centre(Component c)
    {
        var r = c.GetComponent<UiRect>()!.Rect;
        return r.Center;
    }

    public static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0}, {p.Y:0})");
}
