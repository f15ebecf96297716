namespace YardSiege.Game.Shell.Popups;

/// <summary>The settings dialog; its music and sound buttons carry their own behaviour.</summary>
public sealed class SettingPopUp : PopupBase
{
}
