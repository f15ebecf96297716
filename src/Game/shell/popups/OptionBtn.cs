using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Shell.Popups;

/// <summary>
/// An on/off switch of the settings dialog: reads its state when first shown, flips it on a press, and
/// shows it with a label and a pair of pictures (and, when both are given, a second pair).
/// </summary>
public abstract class OptionBtn : Component
{
    public bool isShowText = true;
    public UiText? OptionNameTMP;
    public Entity? OnImg;
    public Entity? OffImg;
    public Entity? ImgSwitchOn;
    public Entity? ImgSwitchOff;
    public bool isOn;

    protected override void OnFirstFrame() => InitStatusOption();

    public virtual void InitStatusOption() => Toggle();

    /// <summary>
    /// The press. The click plays after the switch, so turning effects off is silent and turning them on is heard.
    /// </summary>
    public virtual void OnClick_Option()
    {
        SoundManager.Instance?.PlaySFX();
        Toggle();
        Battle.InputTrace.Click($"{Entity.Name} {(isOn ? "on" : "off")}");
    }

    public virtual void Toggle()
    {
        OnImg?.SetActive(isOn);
        OffImg?.SetActive(!isOn);
        if (ImgSwitchOn != null && ImgSwitchOff != null)
        {
            ImgSwitchOn.SetActive(isOn);
            ImgSwitchOff.SetActive(!isOn);
        }
    }

    protected void SetLabel(string on, string off)
    {
        if (isShowText && OptionNameTMP != null) OptionNameTMP.Text = isOn ? on : off;
    }
}
