using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>The marker on a yard cell (or on a card) that a tutorial step points at: a pulsing frame.</summary>
public sealed class CellPointer : Component
{
    private const float Period = 0.7f;

    public UiRect? rect;
    private float t;

    public bool Shown => rect != null && rect.Entity.ActiveSelf;
    /// <summary>The marker's centre in canvas pixels (y down).</summary>
    public Vector2 CanvasPosition { get; private set; }
    /// <summary>The yard cell it marks, or (−1, −1) when it marks something else.</summary>
    public (int Row, int Col) Cell { get; private set; } = (-1, -1);

    /// <summary>Marks yard cell (row, col) of the running battle.</summary>
    public void ShowOnCell(int row, int col)
    {
        var w = TutorialOverlay.CellPixels(World);
        ShowAt(TutorialOverlay.CellCanvas(World, row, col), new Vector2(w, w));
        Cell = (row, col);
    }

    /// <summary>Marks a canvas rectangle's centre with a frame of that size.</summary>
    public void ShowAt(Vector2 canvasCentre, Vector2 size)
    {
        if (rect == null) return;
        CanvasPosition = canvasCentre;
        Cell = (-1, -1);
        TutorialOverlay.Place(rect, new RectF(canvasCentre.X - size.X / 2, canvasCentre.Y - size.Y / 2, size.X, size.Y));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(canvasCentre.X, -canvasCentre.Y);
        rect.Entity.SetActive(true);
        t = 0;
    }

    public void Hide()
    {
        rect?.Entity.SetActive(false);
        Cell = (-1, -1);
    }

    protected override void OnLateFrame()
    {
        if (!Shown || rect == null) return;
        t += World.Clock.UnscaledDeltaTime;
        var s = 1.08f + 0.1f * MathF.Sin(t / Period * MathF.Tau);
        rect.Transform.LocalScale = new Vector2(s, s);
    }
}
