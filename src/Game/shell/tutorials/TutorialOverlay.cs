using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// The tutorials' overlay kit: a darkened panel that takes every press except inside an optional lit hole
/// (where presses reach the world, e.g. two heroes to merge), and above it, on their own layer, the text box,
/// two hands, the arrow and the cell pointer. Controls and figures to be used are lifted above the panel
/// (<see cref="TutorialLift"/>). Everything animates on real time: the steps run with the clock stopped.
/// </summary>
public sealed class TutorialOverlay : Component
{
    /// <summary>The panel's order on layer "Notify": below every lifted figure (rows draw from 20 up).</summary>
    public const int PanelOrder = 10;
    /// <summary>Order of a lifted control: above the panel.</summary>
    public const int LiftOrder = 30;
    /// <summary>Order of the pointers and texts: above every lifted figure and control.</summary>
    public const int PointerOrder = 500;
    public const float FadeTime = 0.2f;

    /// <summary>The panel's root (its strips are its children).</summary>
    public Entity? panel;
    public UiGroup? panelGroup;
    /// <summary>Top, bottom, left and right strips around the hole; with no hole the top one covers all.</summary>
    public UiRect?[] strips = new UiRect?[4];
    /// <summary>The glow round the hole.</summary>
    public UiRect? spot;
    public TutorialTextBox? text;
    public TutorialHand? hand;
    public TutorialHand? hand2;
    public TutorialArrow? arrow;
    public CellPointer? cell;

    private float fade;

    /// <summary>The hole shown in the panel (canvas pixels, y down), or none.</summary>
    public RectF? Hole { get; private set; }
    public bool PanelShown => panel != null && panel.ActiveSelf;

    /// <summary>Shows the panel over the whole screen.</summary>
    public void ShowPanel() => ShowPanel(null);

    /// <summary>Shows the panel with a lit hole through which presses reach what lies beneath.</summary>
    public void ShowPanel(RectF? hole)
    {
        if (panel == null) return;
        Hole = hole;
        var full = new RectF(0, 0, Camera.CanvasWidth, Camera.CanvasHeight);
        if (hole is not { } h)
        {
            Place(strips[0], full);
            for (var i = 1; i < 4; i++) Place(strips[i], default);
            spot?.Entity.SetActive(false);
        }
        else
        {
            Place(strips[0], new RectF(0, 0, full.Width, h.Y));
            Place(strips[1], new RectF(0, h.Bottom, full.Width, full.Height - h.Bottom));
            Place(strips[2], new RectF(0, h.Y, h.X, h.Height));
            Place(strips[3], new RectF(h.Right, h.Y, full.Width - h.Right, h.Height));
            if (spot != null)
            {
                const float glow = 18;
                Place(spot, new RectF(h.X - glow, h.Y - glow, h.Width + 2 * glow, h.Height + 2 * glow));
                spot.Entity.SetActive(true);
            }
        }
        if (!panel.ActiveSelf) fade = 0;
        panel.SetActive(true);
    }

    public void HidePanel()
    {
        panel?.SetActive(false);
        Hole = null;
    }

    /// <summary>Hides the panel and every pointer and text.</summary>
    public void HideAll()
    {
        HidePanel();
        text?.Hide();
        hand?.Hide();
        hand2?.Hide();
        arrow?.Hide();
        cell?.Hide();
    }

    protected override void OnLateFrame()
    {
        if (panelGroup == null || !PanelShown) return;
        fade = MathF.Min(1, fade + World.Clock.UnscaledDeltaTime / FadeTime);
        panelGroup.Alpha = fade;
    }

    /// <summary>Canvas centre of a yard cell of the running battle (zero without one).</summary>
    public static Vector2 CellCanvas(World world, int row, int col)
    {
        var gm = GameManager.Instance;
        return gm == null ? Vector2.Zero : world.Camera.WorldToCanvas(gm.yard.GetPosYardCell(row, col));
    }

    /// <summary>The canvas rectangle covering the cells from (row0, col0) to (row1, col1), with a margin.</summary>
    public static RectF CellsRect(World world, int row0, int col0, int row1, int col1, float margin = 6)
    {
        var a = CellCanvas(world, row0, col0);
        var b = CellCanvas(world, row1, col1);
        var half = CellPixels(world) / 2 + margin;
        var x0 = MathF.Min(a.X, b.X) - half; var x1 = MathF.Max(a.X, b.X) + half;
        var y0 = MathF.Min(a.Y, b.Y) - half; var y1 = MathF.Max(a.Y, b.Y) + half;
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A yard cell's side in canvas pixels.</summary>
    public static float CellPixels(World world) => Battle.Field.Constant.WITDH_CELL_YARD * world.Camera.PixelsPerUnit;

    /// <summary>Sets a top-left anchored rectangle to canvas pixels (y down).</summary>
    public static void Place(UiRect? r, RectF at)
    {
        if (r == null) return;
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.Pivot = new Vector2(0, 1);
        r.AnchoredPosition = new Vector2(at.X, -at.Y);
        r.SizeDelta = new Vector2(MathF.Max(0, at.Width), MathF.Max(0, at.Height));
    }
}
