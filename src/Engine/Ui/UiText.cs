using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// Text laid out in its rectangle. Reads our markup unless <see cref="Rich"/> is off (turn it off
/// for a player's or the server's text, or wrap such text with <see cref="RichText.Escape"/>).
/// Does not take pointer hits by default.
/// </summary>
public sealed class UiText : UiGraphic
{
    public string Text = "";
    /// <summary>0 display (bold, rounded), 1 body text.</summary>
    public int Font;
    /// <summary>Canvas pixels at scale 1.</summary>
    public float FontSize = 48;
    public TextAlign Align = TextAlign.MiddleCenter;
    public bool Rich = true;
    public bool Wrap;
    /// <summary>Above 0: a line too wide for the rectangle shrinks, down to this size.</summary>
    public float MinFontSize;
    /// <summary>The layout pass sizes the rectangle to the text (use with anchors that do not stretch).</summary>
    public bool FitToText;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth = 4f;
    /// <summary>Names for numbered sprite tags: &lt;sprite=0&gt; shows SpriteNames[0] (each text picks its own icons).</summary>
    public IReadOnlyList<string>? SpriteNames;

    private SpriteNumberCache resolved;
    private string? measuredText;
    private float measuredSize;
    private int measuredFont;
    private bool measuredRich;
    private Vector2 measured;

    public UiText() { TakesHits = false; }

    /// <summary>The text's size at <see cref="FontSize"/>, unscaled.</summary>
    public Vector2 PreferredSize => Measure();

    /// <summary>The size the text is drawn at in a box of <paramref name="width"/> (unscaled pixels).</summary>
    public float FittedFontSize(float width)
    {
        if (MinFontSize <= 0 || Wrap) return FontSize;
        var w = Measure().X;
        if (w <= width || w <= 0) return FontSize;
        return MathF.Max(MinFontSize, FontSize * width / w);
    }

    protected internal override void Emit(DrawList list, in UiDrawContext ctx)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var color = DrawColor(ctx);
        if (color.A <= 0) return;
        var r = Rect;
        var box = r.Rect;
        var scale = r.CanvasScale.Y;
        var item = new DrawItem
        {
            Kind = DrawKind.Text,
            Layer = ctx.Layer,
            Order = ctx.Order,
            Position = box.Position,
            Size = box.Size,
            Color = color,
            Text = resolved.Resolve(Text, SpriteNames, Rich),
            Font = Font,
            FontSize = FittedFontSize(r.LayoutRect.Width) * scale,
            Align = Align,
            Rich = Rich,
            Wrap = Wrap,
        };
        if (OutlineColor.A > 0)
        {
            item.Outline = OutlineColor with { A = OutlineColor.A * ctx.Alpha };
            item.OutlineWidth = OutlineWidth * scale;
        }
        list.Add(item);
    }

    private Vector2 Measure()
    {
        var text = resolved.Resolve(Text, SpriteNames, Rich);
        if (!ReferenceEquals(measuredText, text) || measuredSize != FontSize || measuredFont != Font || measuredRich != Rich)
        {
            measured = TextMeasure.Measure(text, Font, FontSize, Rich);
            measuredText = text; measuredSize = FontSize; measuredFont = Font; measuredRich = Rich;
        }
        return measured;
    }
}
