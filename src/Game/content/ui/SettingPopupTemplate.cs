/*
 * Builds the settings dialog on a PopupFrame, with one row for music and one for effects. Create
 * adds the SettingPopUp component and gives it the close button and the two options. Row lays out
 * a single option and wires its press, and Switch places one switch picture. The root is returned
 * inactive, so the options have their parts before the dialog is shown.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// The settings dialog: a row for the music and one for the effects, each a beige well with the badge,
/// the label and the switch; the whole row takes the press.
/// </summary>
public static class SettingPopupTemplate
{
    public static readonly Vector2 PanelSize = new(820, 570);

    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "SettingPopup", PanelSize, "SETTINGS", offsetY: -20);
        var popup = frame.Root.AddComponent<SettingPopUp>();
        popup.btnClose = frame.Close;
        var panel = frame.Panel.Entity;
        popup.musicOption = Row<MusicOptionBtn>(panel, "MusicOption", 210, "ui/icon_music", "ui/icon_music_off");
        // The rows start 190 apart and are 160 high, which leaves a gap of 30; another row would
        // go at 590 and need a taller panel.
        popup.sfxOption = Row<SFXOptionBtn>(panel, "SFXOption", 400, "ui/icon_sound", "ui/icon_sound_off");
        return frame.Root;
    }

    /// <summary>
    /// T picks the option's behaviour while the layout stays shared. The new() constraint lets the
    /// row create the component itself, and OptionBtn supplies the fields and the click method used
    /// here.
    /// </summary>
    private static T Row<T>(Entity panel, string name, float y, string iconOn, string iconOff) where T : OptionBtn, new()
    {
        var row = UiKit.Top(panel, name, y, new Vector2(700, 160));
        UiKit.Sliced(row, UiSprites.Well, UiPalette.PanelLight, takesHits: true);
        var option = row.AddComponent<T>();
        var button = row.AddComponent<Button>();
        // The option plays its click itself, after the switch.
        button.ClickSound = false;
        button.OnClick.Add(option.OnClick_Option);

        // The on and off badges share one position, as do the two switches below. The option gets
        // all four entities, so it can show the one of each pair that matches its state.
        option.ImgSwitchOn = UiKit.Icon(row.Entity, "BadgeOn", iconOn, new Vector2(0, 0.5f), new Vector2(90, 0), 120).Entity;
        option.ImgSwitchOff = UiKit.Icon(row.Entity, "BadgeOff", iconOff, new Vector2(0, 0.5f), new Vector2(90, 0), 120).Entity;
        var label = UiKit.Rect(row.Entity, "Label", new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(300, 100), new Vector2(0, 0.5f));
        option.OptionNameTMP = UiKit.Text(label, "", 54, UiPalette.Brown, UiKit.Display, TextAlign.Middle | TextAlign.Left, outline: false);
        option.OnImg = Switch(row.Entity, "SwitchOn", "ui/switch_on");
        option.OffImg = Switch(row.Entity, "SwitchOff", "ui/switch_off");
        return option;
    }

    /// <summary>
    /// Anchor and pivot on the right edge keep the picture 30 in from the row's right end, whatever
    /// the row's width.
    /// </summary>
    private static Entity Switch(Entity row, string name, string sprite) =>
        UiKit.Icon(UiKit.Rect(row, name, new Vector2(1, 0.5f), new Vector2(-30, 0), new Vector2(180, 90), new Vector2(1, 0.5f)), sprite).Entity;
}
