using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The tutorials' speech panel: the speaker's portrait and a rich text (colours, sizes, inline sprites).
/// It pops in on real time each time it is shown.
/// </summary>
public sealed class TutorialTextBox : Component
{
    private const float PopTime = 0.25f;

    public UiRect? box;
    public UiText? txt;
    private float shown = 1;

    public bool Shown => box != null && box.Entity.ActiveSelf;
    public string Text => txt?.Text ?? "";

    /// <summary>Shows <paramref name="richText"/> with the panel's centre <paramref name="canvasY"/> pixels from the top.</summary>
    public void Show(string richText, float canvasY)
    {
        if (box == null || txt == null) return;
        txt.Text = richText;
        box.AnchorMin = box.AnchorMax = new Vector2(0.5f, 1);
        box.Pivot = new Vector2(0.5f, 0.5f);
        box.AnchoredPosition = new Vector2(0, -canvasY);
        box.Entity.SetActive(true);
        shown = 0;
    }

    public void Hide() => box?.Entity.SetActive(false);

    protected override void OnLateFrame()
    {
        if (box == null || shown >= 1) return;
        shown = MathF.Min(1, shown + World.Clock.UnscaledDeltaTime / PopTime);
        var s = Easing.Evaluate(Ease.OutBack, shown) * 0.15f + 0.85f;
        box.Transform.LocalScale = new Vector2(s, s);
    }
}
