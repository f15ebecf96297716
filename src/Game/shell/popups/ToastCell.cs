using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Popups;

/// <summary>
/// One toast line. Each activation plays it again: it pops in, stays, drifts up and fades, then
/// hides itself so <see cref="Notify"/> can reuse it. Runs on real time, so it plays while paused.
/// </summary>
public sealed class ToastCell : Component
{
    public UiText? txtContent;
    public UiGroup? group;
    /// <summary>Place among the toasts on screen at once, 0 at the top; set before activation.</summary>
    public int slot;

    public const float PopIn = 0.2f;
    public const float Stay = 1.5f;
    public const float FadeOut = 0.35f;
    public const float Lifetime = PopIn + Stay + FadeOut;
    public const float LineSpacing = 120f;
    private const float Rise = 60f;

    private float age;
    private Vector2 home;
    private bool homeKnown;
    private UiRect? rect;

    protected override void OnEnabled()
    {
        rect ??= GetComponent<UiRect>();
        if (rect != null && !homeKnown) { home = rect.AnchoredPosition; homeKnown = true; }
        age = 0;
        Apply();
    }

    protected override void OnFrame()
    {
        age += World.Clock.UnscaledDeltaTime;
        if (age >= Lifetime) { DisableObj(); return; }
        Apply();
    }

    private void Apply()
    {
        var scale = age < PopIn ? EaseOutBack(age / PopIn) : 1f;
        Transform.LocalScale = new Vector2(MathF.Max(0.01f, scale));
        var fade = age > PopIn + Stay ? (age - PopIn - Stay) / FadeOut : 0f;
        if (group != null) group.Alpha = 1f - fade;
        if (rect != null) rect.AnchoredPosition = home + new Vector2(0, Rise * fade - LineSpacing * slot);
    }

    private static float EaseOutBack(float x)
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        var k = x - 1;
        return 1 + c3 * k * k * k + c1 * k * k;
    }

    /// <summary>Ends the toast: hidden, ready for reuse.</summary>
    public void DisableObj() => Entity.SetActive(false);
}
