using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Hud;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// Base of the tutorial overlays. Every tutorial hears the five tutorial keys of the event bus through the
/// marked handlers here, which hand them to the overridable <c>On…</c> hooks (a mark on an override would
/// not be inherited, so the marks stay on these sealed entry points). The shared step flags say which
/// steps of the running tutorial are done; screens ask them too.
/// </summary>
public abstract class TutorialBase : EventBehaviour
{
    /// <summary>Step n is done when entry n − 1 is set; shared by every tutorial.</summary>
    public static bool[] stepSuccess = new bool[3];

    public static bool CheckStepSuccess(int step) => step >= 1 && step <= stepSuccess.Length && stepSuccess[step - 1];

    /// <summary>Marks step n done in the shared flags (steps outside 1..3 are ignored).</summary>
    public static void MarkStep(int step)
    {
        if (step >= 1 && step <= stepSuccess.Length) stepSuccess[step - 1] = true;
    }

    /// <summary>Starts the shared flags afresh (the level-1 and upgrade tutorials do this when created).</summary>
    public static void RestartSteps() => stepSuccess = new bool[3];

    /// <summary>The first active card of the battle's card bar holding that hero, or none.</summary>
    public static HeroCard? FindHeroCard(int idHero)
    {
        var hud = UIInGameController.Instance;
        if (hud == null) return null;
        foreach (var card in hud.heroCards)
            if (card.IsAlive() && card.Entity.ActiveInHierarchy && card.ID == idHero) return card;
        return null;
    }

    /// <summary>The overlay kit this tutorial draws with (set by its template).</summary>
    public TutorialOverlay? overlay;

    // The engine has one camera and the overlay draws on its own layer of it: there is no camera to hand over.

    [Event(EventAttribute.Key.TutorialStart)]
    private void ShowTutorial(int levelNum, int step) => OnShowTutorial(levelNum, step);

    [Event(EventAttribute.Key.TutorialSuccess)]
    private void TutorialSuccess(int levelNum, int step) => OnTutorialSuccess(levelNum, step);

    [Event(EventAttribute.Key.FindObjTutorial)]
    private void FindObjTutorial(ObjFind obj) => OnFindObj(obj);

    [Event(EventAttribute.Key.ConfirmObjTutorial)]
    private void ConfirmObjTutorial(ObjFind objFind, Entity obj) => OnConfirmObj(objFind, obj);

    [Event(EventAttribute.Key.assasignZADS)]
    private void AssignZAds(ZAds zAds) => OnAssignZAds(zAds);

    /// <summary><c>TutorialStart(levelNum, step)</c>: show that step when it is this tutorial's.</summary>
    protected virtual void OnShowTutorial(int levelNum, int step) { }

    /// <summary><c>TutorialSuccess(levelNum, step)</c>: the game reports a step's action done.</summary>
    protected virtual void OnTutorialSuccess(int levelNum, int step) { }

    /// <summary><c>FindObjTutorial(obj)</c>: a tutorial asks for a control.</summary>
    protected virtual void OnFindObj(ObjFind obj) { }

    /// <summary><c>ConfirmObjTutorial(objFind, obj)</c>: a control answers that it is the one asked for.</summary>
    protected virtual void OnConfirmObj(ObjFind objFind, Entity obj) { }

    /// <summary><c>assasignZADS(zAds)</c>: the advert zombie of level 2 announces itself.</summary>
    protected virtual void OnAssignZAds(ZAds zAds) { }
}
