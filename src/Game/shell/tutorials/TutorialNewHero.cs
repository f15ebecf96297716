using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The tutorial of a level that offers a new hero (level 3: hero 2, level 5: hero 3): the hero's card is
/// hidden at the start and after a delay shown again, lifted over the dark panel with the marker on it and
/// the clock stopped. Any press ends the step; the identifier is then recorded, so it shows once.
/// </summary>
public abstract class TutorialNewHero : TutorialBase
{
    public static string Offer(string hero) => $"{hero} joins the team!\nDrag the <color=#4F7FFF>new card</color> into the field.";
    public const float TextY = 860;

    /// <summary>The step is on screen.</summary>
    public bool isPlaying;
    public HeroCard? canvasHero2;

    public abstract int Id { get; }
    public abstract int HeroId { get; }
    public abstract float Delay { get; }

    protected override void OnFirstFrame()
    {
        isPlaying = false;
        canvasHero2 = FindHeroCard(HeroId);
        canvasHero2?.Entity.SetActive(false);
        StartRoutine(ShowAfterDelay());
    }

    private IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.ForSeconds(Delay);
        Show();
    }

    private void Show()
    {
        World.Clock.TimeScale = 0;
        isPlaying = true;
        TutorialGate.StepShowing = true;
        overlay?.ShowPanel();
        overlay?.text?.Show(Offer(HeroesDataSheet.Get(HeroId)?.Hero ?? "A new hero"), TextY);
        if (canvasHero2 != null)
        {
            canvasHero2.Entity.SetActive(true);
            TutorialLift.LiftControl(canvasHero2.Entity);
            var r = canvasHero2.GetComponent<UiRect>()!.Rect;
            overlay?.cell?.ShowAt(r.Center, r.Size + new Vector2(24, 24));
            overlay?.hand?.Tap(r.Center + new Vector2(20, 10));
            InputTrace.Tutorial(Id, 1, $"tap {TutorialLevel1.Point(r.Center)}");
        }
        else InputTrace.Tutorial(Id, 1, "shows no card");
        GameManager.Instance?.OnDisableTouch();
    }

    // The press that ends the step is the frame it lands in; the card under it may take it too.
    protected override void OnFrame()
    {
        if (isPlaying && World.Pointer.Pressed) EndStep();
    }

    /// <summary>Ends the step as a press does: pointers and panel gone, the card's own order dropped, speed back, recorded.</summary>
    public void EndStep()
    {
        if (!isPlaying) return;
        isPlaying = false;
        TutorialGate.StepShowing = false;
        overlay?.HideAll();
        if (canvasHero2 != null) TutorialLift.DropControl(canvasHero2.Entity);
        TimeScaleHandler.ContinueGameSetTimeScale();
        InputTrace.Tutorial(Id, 1, "done");
        // The press that ended the step may have picked the card up: the held card's slow motion stands.
        if (TouchAction.idCardSelected != -1) World.Clock.TimeScale = TimeScaleHandler.CurrentTimeScaleInGame * HeroCard.SlowMotion;
        var data = GameData.Instance;
        if (data != null && !data.gameDataPre.CheckTutorialSuccess(Id))
        {
            data.gameDataPre.AddTutorialSuccess(Id);
            data.gameDataPre.Save();
        }
    }
}
