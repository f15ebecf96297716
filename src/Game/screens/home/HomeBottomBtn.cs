/*
 * Forwards a press on a bottom menu button to MenuTab.OnClickBtnHome with its index, and plays the
 * highlight and label states when MenuTab calls OnShow or OnHide in return.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Home;

/// <summary>One button of the bottom menu: a highlight and a label that rises when its tab is shown.</summary>
public sealed class HomeBottomBtn : Component
{
    public const string StateActive = "BottomHomeActive";
    public const string StateDeactive = "BottomHomeDeactive";

    public UiImage? imgActive;
    public StateMachine? titleAnim;
    private Button? button;
    public int index;
    /// <summary>
    /// MenuTab clears this at start for every button but the first, so the first OnHide does act on
    /// button 0.
    /// </summary>
    public bool isActive = true;
    public MenuTab? homePanel;

    public Button? Button => button;

    protected override void OnFirstFrame()
    {
        button = GetComponent<Button>();
        button?.OnClick.Add(OnClick);
    }

    public void OnClick()
    {
        SoundManager.Instance?.PlaySFX(NameAudioClip.button_2);
        homePanel?.OnClickBtnHome(index);
    }

    public void OnShow()
    {
        isActive = true;
        imgActive?.Entity.SetActive(true);
        titleAnim?.Play(StateActive);
    }

    public void OnHide()
    {
        // MenuTab hides all unselected buttons on each switch; without this check, labels already
        // lowered would play their animation again.
        if (!isActive) return;
        isActive = false;
        imgActive?.Entity.SetActive(false);
        titleAnim?.Play(StateDeactive);
    }
}
