namespace YardSiege.Game.Content.Ui;

/// <summary>Names of the art kit's panel and button pictures, so screens never spell them twice.</summary>
public static class UiSprites
{
    public const string Panel = "ui/panel";
    public const string PanelDark = "ui/panel_dark";
    public const string PanelLight = "ui/panel_light";
    public const string Well = "ui/panel_inner";
    public const string Ribbon = "ui/panel_title";
    public const string Pill = "ui/toast";
    public const string Green = "ui/btn_green";
    public const string Blue = "ui/btn_blue";
    public const string Orange = "ui/btn_orange";
    public const string Grey = "ui/btn_grey";
    public const string Close = "ui/btn_close";
}
