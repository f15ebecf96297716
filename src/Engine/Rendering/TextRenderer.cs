using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Text in the world (floating numbers, labels over characters). The entity's position is the
/// point of the box named by <see cref="Align"/>: the centre for MiddleCenter, the top-left for Left|Top.
/// Sizes are in world units and follow the entity's scale.
/// </summary>
public sealed class TextRenderer : Renderer
{
    public string Text = "";
    /// <summary>0 display (bold, rounded), 1 body text.</summary>
    public int Font;
    /// <summary>Line size in world units (0.3 is about a third of a cell).</summary>
    public float FontSize = 0.3f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.MiddleCenter;
    /// <summary>Our markup is read; turn off for text from a player or the server.</summary>
    public bool Rich = true;
    public bool Wrap;
    /// <summary>Layout box in world units; zero fits the box to the text.</summary>
    public Vector2 BoxSize;
    /// <summary>Alpha 0: no outline; otherwise a stroke of <see cref="OutlineWidth"/> pixels at scale 1.</summary>
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth = 4f;
    /// <summary>Names for numbered sprite tags: &lt;sprite=1&gt; shows SpriteNames[1].</summary>
    public IReadOnlyList<string>? SpriteNames;

    private SpriteNumberCache resolved;
    private string? measuredText;
    private float measuredSize;
    private int measuredFont;
    private bool measuredRich;
    private Vector2 measured;

    protected override void Draw(DrawList list)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        var text = resolved.Resolve(Text, SpriteNames, Rich);
        var cam = World.Camera;
        var scale = Transform.LossyScale;
        var sy = MathF.Abs(scale.Y);
        var px = FontSize * cam.PixelsPerUnit * sy;
        if (px <= 0) return;
        var box = BoxSize == Vector2.Zero
            ? Measure(text, px)
            : new Vector2(BoxSize.X * MathF.Abs(scale.X), BoxSize.Y * sy) * cam.PixelsPerUnit;
        var anchor = cam.WorldToCanvas(Transform.Position);
        var item = new DrawItem
        {
            Kind = DrawKind.Text,
            Layer = SortingLayer,
            Order = Order,
            Position = anchor - box * TextAnchor.Of(Align),
            Size = box,
            Color = Color,
            Text = text,
            Font = Font,
            FontSize = px,
            Align = Align,
            Rich = Rich,
            Wrap = Wrap,
        };
        if (OutlineColor.A > 0) { item.Outline = OutlineColor; item.OutlineWidth = OutlineWidth * sy; }
        list.Add(item);
    }

    /// <summary>Size of the text in canvas pixels at <paramref name="px"/>, remeasured only when something changed.</summary>
    private Vector2 Measure(string text, float px)
    {
        if (!ReferenceEquals(measuredText, text) || measuredSize != px || measuredFont != Font || measuredRich != Rich)
        {
            measured = TextMeasure.Measure(text, Font, px, Rich);
            measuredText = text; measuredSize = px; measuredFont = Font; measuredRich = Rich;
        }
        return measured;
    }
}
