using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Popups;

/// <summary>
/// A popup's open and close: the panel pops from a little smaller to its size while the dim backdrop
/// and the panel fade in; closing plays the same curve backwards and only then hides the popup.
/// Runs on real time, so a popup over a paused battle (time scale 0) moves all the same.
/// </summary>
public sealed class PopupTransition : Component
{
    public const float Duration = 0.2f;
    public const float StartScale = 0.85f;

    /// <summary>The entity that pops (the dialog's panel).</summary>
    public Entity? panel;
    /// <summary>Opacity of the backdrop and of the panel; while closing neither takes presses, so they reach what lies under.</summary>
    public UiGroup? dim;
    public UiGroup? panelGroup;

    private float progress = 1;
    private Vector2 restScale = Vector2.One;
    private bool restKnown;
    private Tween tween;
    private Action? whenClosed;
    private Action? finishClose;

    /// <summary>0 hidden, 1 fully open.</summary>
    public float Progress => progress;
    public bool IsClosing { get; private set; }
    public bool IsOpening => tween.IsActive && !IsClosing;

    /// <summary>Adds the transition to a popup's root; the backdrop and panel get an opacity group each.</summary>
    public static PopupTransition Attach(Entity root, Entity panel, Entity dim)
    {
        var t = root.AddComponent<PopupTransition>();
        t.panel = panel;
        t.dim = dim.GetComponent<UiGroup>() ?? dim.AddComponent<UiGroup>();
        t.panelGroup = panel.GetComponent<UiGroup>() ?? panel.AddComponent<UiGroup>();
        return t;
    }

    protected override void OnEnabled()
    {
        progress = 0;
        Open();
    }

    protected override void OnDisabled()
    {
        tween.Kill();
        IsClosing = false;
        whenClosed = null;
        TakeInput(true);
    }

    /// <summary>Plays the opening from where the popup stands now (a closing one turns back).</summary>
    public void Open()
    {
        IsClosing = false;
        whenClosed = null;
        TakeInput(true);
        RunTo(1f, null);
    }

    /// <summary>Plays the closing, then runs <paramref name="closed"/> (which hides the popup). A second call while closing is ignored.</summary>
    public void Close(Action closed)
    {
        if (!Entity.ActiveInHierarchy) { closed(); return; }
        if (IsClosing) return;
        IsClosing = true;
        whenClosed = closed;
        TakeInput(false);
        RunTo(0f, finishClose ??= FinishClose);
    }

    private void TakeInput(bool on)
    {
        if (panelGroup != null) panelGroup.Interactable = panelGroup.BlocksRaycasts = on;
        if (dim != null) dim.BlocksRaycasts = on;
    }

    private void FinishClose()
    {
        var done = whenClosed;
        IsClosing = false;
        whenClosed = null;
        done?.Invoke();
    }

    private void RunTo(float goal, Action? complete)
    {
        if (!restKnown && panel != null)
        {
            restScale = panel.Transform.LocalScale;
            restKnown = true;
        }
        tween.Kill();
        Apply(progress);
        var length = Duration * MathF.Abs(goal - progress);
        if (length <= 0 || !Entity.ActiveInHierarchy)
        {
            Apply(goal);
            complete?.Invoke();
            return;
        }
        tween = World.Tweens().Value(this, static o => ((PopupTransition)o).progress,
                static (o, v) => ((PopupTransition)o).Apply(v), goal, length)
            .SetEase(Ease.Linear).SetUnscaledTime().Link(Entity);
        if (complete != null) tween.OnComplete(complete);
    }

    private void Apply(float p)
    {
        progress = Math.Clamp(p, 0f, 1f);
        if (dim != null) dim.Alpha = progress;
        // The panel shows a little ahead of the backdrop, so the pop reads before the screen darkens.
        if (panelGroup != null) panelGroup.Alpha = MathF.Min(1f, progress * 1.6f);
        if (panel != null)
        {
            var k = StartScale + (1 - StartScale) * Easing.Evaluate(Ease.OutBack, progress);
            panel.Transform.LocalScale = restScale * k;
        }
    }
}
