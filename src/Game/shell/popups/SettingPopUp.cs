namespace YardSiege.Game.Shell.Popups;

/// <summary>The settings dialog: the music and effects switches, which carry their own behaviour.</summary>
public sealed class SettingPopUp : PopupBase
{
    public MusicOptionBtn? musicOption;
    public SFXOptionBtn? sfxOption;
}
