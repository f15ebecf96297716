using YardSiege.Engine;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// The one set of colours every screen and the HUD draw with. The art kit's pictures carry their own
/// colours; these are for text, flat fills and the blocks drawn where a kit picture is missing.
/// </summary>
public static class UiPalette
{
    /// <summary>Stroke of the HUD's texts over the battle, and the dark panels' edge.</summary>
    public static readonly Color Ink = Color.FromHex("#1B1F33");
    /// <summary>Stroke of white and gold display text on the cream screens and on kit buttons.</summary>
    public static readonly Color Outline = Color.FromHex("#2A1C12");
    /// <summary>Text on cream panels and beige wells.</summary>
    public static readonly Color Brown = Color.FromHex("#6B4A2E");
    /// <summary>Captions and section titles on cream: quieter than <see cref="Brown"/>.</summary>
    public static readonly Color BrownSoft = Color.FromHex("#8A6A4E");

    public static readonly Color Cream = Color.FromHex("#FFF6E2");
    public static readonly Color PanelFill = Color.FromHex("#2D3A66");
    public static readonly Color PanelEdge = Color.FromHex("#141B36");
    public static readonly Color PanelLight = Color.FromHex("#F4EBD9");
    public static readonly Color PanelLightEdge = Color.FromHex("#B89A6A");
    /// <summary>The sky behind the home screens and the splash.</summary>
    public static readonly Color Night = Color.FromHex("#2B2350");

    public static readonly Color Green = Color.FromHex("#55C443");
    public static readonly Color GreenEdge = Color.FromHex("#2C7A22");
    public static readonly Color GreenText = Color.FromHex("#3FAE3A");
    public static readonly Color Blue = Color.FromHex("#3D8FEA");
    public static readonly Color BlueEdge = Color.FromHex("#1D4F9A");
    public static readonly Color Orange = Color.FromHex("#FF9F2E");
    public static readonly Color OrangeEdge = Color.FromHex("#B35D0B");
    public static readonly Color Red = Color.FromHex("#E8473C");
    public static readonly Color RedEdge = Color.FromHex("#8E1E18");
    public static readonly Color Grey = Color.FromHex("#A9B0BC");
    public static readonly Color GreyEdge = Color.FromHex("#5E6470");
    public static readonly Color Energy = Color.FromHex("#39C8FF");
    public static readonly Color Gold = Color.FromHex("#FFD23C");

    /// <summary>The backdrop behind every popup; it also takes the presses that miss the popup.</summary>
    public static readonly Color Dim = new(0.04f, 0.05f, 0.1f, 0.72f);
    /// <summary>The band behind the currency bar, light enough to keep the screen readable under it.</summary>
    public static readonly Color BarShade = new(0.08f, 0.06f, 0.16f, 0.55f);
}
