namespace YardSiege.Engine;

/// <summary>
/// Base of pressable controls. While held with the pointer over it the control shrinks a little
/// (a springy scale with a small overshoot on release) and its graphic darkens; a disabled control
/// is greyed. The feedback runs on real time, so it works while the game is paused.
/// </summary>
public abstract class UiControl : Component, IUiPressHandler
{
    private const float Stiffness = 900f;
    private const float Damping = 33f; // under-damped: a small bounce back past 1

    public bool Interactable = true;
    /// <summary>The graphic that is tinted; the entity's own graphic when not set.</summary>
    public UiGraphic? TintTarget;
    public float PressScale = 0.92f;
    public Color PressedTint = new(0.8f, 0.8f, 0.8f);
    public Color DisabledTint = new(0.6f, 0.6f, 0.6f);
    /// <summary>Clicks ask the UI system's click-sound hook to play.</summary>
    public bool ClickSound = true;

    private bool held, inside;
    private float velocity;
    private UiRect? rect;

    public UiRect Rect => rect.IsAlive() ? rect : rect = GetComponent<UiRect>() ?? AddComponent<UiRect>();
    public bool IsHeld => held;
    /// <summary>Held with the pointer over it: what the pressed look shows.</summary>
    public bool IsPressed => held && inside;
    /// <summary>Interactable itself, active, and no group above switched interaction off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && Rect.interactableInTree;

    bool IUiPressHandler.AcceptsPress => IsInteractable;

    protected override void OnCreate() => _ = Rect;

    void IUiPressHandler.PointerDown(in UiPointerEvent e)
    {
        held = true;
        inside = true;
        OnPointerDown(e);
    }

    void IUiPressHandler.PointerInside(bool value) => inside = value;

    void IUiPressHandler.PointerUp(in UiPointerEvent e)
    {
        held = false;
        inside = false;
        OnPointerUp(e);
    }

    void IUiPressHandler.PointerClick(in UiPointerEvent e)
    {
        var ui = World.GetSystem<UiSystem>();
        if (ClickSound) ui?.ClickSound?.Invoke(this);
        ui?.Clicked?.Invoke(this);
        OnPointerClick(e);
    }

    protected virtual void OnPointerDown(in UiPointerEvent e) { }
    protected virtual void OnPointerUp(in UiPointerEvent e) { }
    protected virtual void OnPointerClick(in UiPointerEvent e) { }

    protected override void OnLateFrame()
    {
        var r = Rect;
        var target = IsPressed ? PressScale : 1f;
        var dt = World.Clock.UnscaledDeltaTime;
        var x = r.feedbackScale;
        // Small fixed steps keep the spring stable at any frame rate.
        while (dt > 0)
        {
            var h = MathF.Min(dt, 1f / 240);
            velocity += (Stiffness * (target - x) - Damping * velocity) * h;
            x += velocity * h;
            dt -= h;
        }
        if (MathF.Abs(x - target) < 1e-4f && MathF.Abs(velocity) < 1e-3f) { x = target; velocity = 0; }
        r.feedbackScale = x;

        var g = Graphic;
        if (g != null) g.stateTint = !IsInteractable ? DisabledTint : IsPressed ? PressedTint : Color.White;
    }

    protected override void OnDisabled()
    {
        held = false;
        inside = false;
        velocity = 0;
        Rect.feedbackScale = 1f;
        var g = Graphic;
        if (g != null) g.stateTint = Color.White;
    }

    private UiGraphic? Graphic => TintTarget.IsAlive() ? TintTarget : TintTarget = GetComponent<UiGraphic>();
}
