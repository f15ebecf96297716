using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>The settings dialog's frame; its music and sound buttons come with the sound settings.</summary>
public static class SettingPopupTemplate
{
    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "SettingPopup", new Vector2(820, 700), "SETTINGS", offsetY: -20);
        var popup = frame.Root.AddComponent<SettingPopUp>();
        popup.btnClose = frame.Close;
        return frame.Root;
    }
}
