/*
 * Ties the music switch to SoundManager: its state comes from the music volume, and a press flips
 * it, applies it through ToggleMusic, then lets OptionBtn play the click and redraw.
 */
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Shell.Popups;

/// <summary>The music switch: on while the music volume is above 0.</summary>
public sealed class MusicOptionBtn : OptionBtn
{
    public const string LabelOn = "Music On";
    public const string LabelOff = "Music Off";

    public override void InitStatusOption()
    {
        // With no SoundManager the volume counts as 1, so the switch starts on.
        isOn = (SoundManager.Instance?.playingMusicVolume ?? 1f) > 0;
        base.InitStatusOption();
    }

    public override void OnClick_Option()
    {
        isOn = !isOn;
        SoundManager.Instance?.ToggleMusic(isOn);
        base.OnClick_Option();
    }

    public override void Toggle()
    {
        SetLabel(LabelOn, LabelOff);
        base.Toggle();
    }
}
