using System.Globalization;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// A home-screen tutorial: a path of controls the player uses in turn. The controls answer the tutorial's
/// asks (ConfirmObjTutorial); each frame the tutorial lifts the one the player should use now above its
/// dark panel, parents the arrow to it and says what to do. It follows the screens rather than counting
/// presses, so a popup closed with a key sends the arrow back to the control that reopens it.
/// </summary>
public abstract class HomeTutorial : TutorialBase
{
    /// <summary>Frames the control must stay put before its place is traced (popups pop, lists scroll).</summary>
    private const int SettleFrames = 8;
    /// <summary>How far the speech panel's centre sits from the point the arrow shows.</summary>
    private const float TextGap = 450;

    private readonly Dictionary<ObjFind, Entity> targets = new();
    private ObjFind? asked;
    private Entity? shown;
    private ObjFind shownObj;
    private Vector2 lastPoint;
    private int still;
    private bool traced;

    /// <summary>The tutorial's identifier in the profile's finished list.</summary>
    public abstract int Id { get; }
    public bool Finished { get; private set; }
    /// <summary>The control the arrow shows now, or none.</summary>
    public Entity? Target => shown;

    /// <summary>Recorded elsewhere (the play tutorial by FIGHT): the tutorial takes itself down.</summary>
    protected virtual bool IsDone => false;
    /// <summary>The control the player should use now, or none while the tutorial waits.</summary>
    protected abstract ObjFind? Wanted();
    protected abstract bool Accepts(ObjFind obj);
    protected abstract string TextFor(ObjFind obj);
    /// <summary>The step a control belongs to, for the trace.</summary>
    protected abstract int StepOf(ObjFind obj);
    /// <summary>Where the arrow's tip sits on the control, from its centre (pixels, y up).</summary>
    protected virtual Vector2 ArrowOffset(ObjFind obj) => Vector2.Zero;

    protected override void OnConfirmObj(ObjFind objFind, Entity obj)
    {
        if (!Finished && Accepts(objFind)) targets[objFind] = obj;
    }

    /// <summary>The answered control for <paramref name="obj"/> when it is on screen.</summary>
    protected Entity? Live(ObjFind obj) =>
        targets.TryGetValue(obj, out var e) && e.IsAlive() && e.ActiveInHierarchy ? e : null;

    protected bool Answered(ObjFind obj) => targets.ContainsKey(obj);

    protected static GameDataPre? Profile => GameData.Instance?.gameDataPre;

    protected override void OnFrame()
    {
        if (Finished || overlay == null) return;
        if (IsDone)
        {
            Finish();
            return;
        }
        var wanted = Wanted();
        var target = wanted is { } w ? Live(w) : null;
        if (wanted != asked)
        {
            asked = wanted;
            if (wanted is { } ask && target == null)
            {
                EventManage.Instance.Execute(EventAttribute.Key.FindObjTutorial, ask);
                target = Live(ask);
            }
        }
        if (target != shown) Show(wanted, target);
        TraceWhenSettled();
    }

    private void Show(ObjFind? obj, Entity? target)
    {
        TutorialLift.DropControl(shown);
        shown = target;
        traced = false;
        still = 0;
        if (overlay == null) return;
        if (target == null || obj is not { } o)
        {
            overlay.arrow?.Hide();
            overlay.text?.Hide();
            return;
        }
        shownObj = o;
        TutorialLift.LiftControl(target);
        overlay.arrow?.Attach(target, ArrowOffset(o));
        overlay.text?.Hide();
        lastPoint = PointOf(target, o);
    }

    /// <summary>The canvas point the arrow's tip rests on (without its bob).</summary>
    private Vector2 PointOf(Entity target, ObjFind obj)
    {
        var rect = target.GetComponent<UiRect>();
        if (rect == null) return Vector2.Zero;
        var off = ArrowOffset(obj) * rect.CanvasScale;
        return rect.Rect.Position + rect.Rect.Size / 2 + new Vector2(off.X, -off.Y);
    }

    // Once the step's control has come to rest, its words pop up clear of it and one trace line says
    // where the arrow points: window tests click there.
    private void TraceWhenSettled()
    {
        if (shown == null || traced) return;
        var point = PointOf(shown, shownObj);
        still = Vector2.Distance(point, lastPoint) < 0.5f ? still + 1 : 0;
        lastPoint = point;
        if (still < SettleFrames) return;
        traced = true;
        overlay?.text?.Show(TextFor(shownObj), point.Y > Camera.CanvasHeight / 2 ? point.Y - TextGap : point.Y + TextGap);
        InputTrace.Tutorial(Id, StepOf(shownObj),
            string.Create(CultureInfo.InvariantCulture, $"{shownObj} tap ({point.X:0}, {point.Y:0})"));
    }

    /// <summary>Shows the dark panel (the step's control comes up above it on the next frame).</summary>
    protected void ShowOverlay() => overlay?.ShowPanel();

    /// <summary>Takes everything down and removes the tutorial; the screens below take presses again.</summary>
    protected void Finish()
    {
        if (Finished) return;
        Finished = true;
        TutorialLift.DropControl(shown);
        shown = null;
        overlay?.HideAll();
        World.Destroy(Entity);
    }
}
