/*
 * Ties the effects switch to SoundManager: its state comes from the effects volume, and a press
 * flips it and applies it through ToggleSFX before OptionBtn redraws.
 */
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Shell.Popups;

/// <summary>The effects switch: on while the effects volume is above 0.</summary>
public sealed class SFXOptionBtn : OptionBtn
{
    public const string LabelOn = "SFX On";
    public const string LabelOff = "SFX Off";

    public override void InitStatusOption()
    {
        // With no SoundManager the volume counts as 1, so the switch starts on.
        isOn = (SoundManager.Instance?.playingSFXVolume ?? 1f) > 0;
        base.InitStatusOption();
    }

    public override void OnClick_Option()
    {
        isOn = !isOn;
        SoundManager.Instance?.ToggleSFX(isOn);
        base.OnClick_Option();
    }

    public override void Toggle()
    {
        SetLabel(LabelOn, LabelOff);
        base.Toggle();
    }
}
