using YardSiege.Engine;
using YardSiege.Game.Services;

namespace YardSiege.Game.Services.Ads;

/// <summary>
/// One ad on screen: counts down on real time (a paused battle still plays it), tells its network when
/// the countdown ends, and closes on its button. A rewarded video can be closed at once (early, without
/// the reward); an interstitial only after <see cref="closableAfter"/> seconds.
/// </summary>
public sealed class HouseAdPlayer : Component
{
    public AdsType kind;
    public float duration = 5f;
    public float closableAfter;
    public UiText? txtCountdown;
    public Button? btnClose;
    public UiImage? imgFill;

    public Action? onCountdownEnd;
    public Action? onClosed;

    private float elapsed;
    private bool ended;
    private bool closed;

    public float Remaining => MathF.Max(0, duration - elapsed);
    public bool Ended => ended;
    public bool CanClose => elapsed >= closableAfter;

    protected override void OnCreate()
    {
        btnClose?.OnClick.Add(Close);
        Refresh();
    }

    protected override void OnFrame()
    {
        if (closed) return;
        elapsed += World.Clock.UnscaledDeltaTime;
        // Escape is the phone's back key: it closes the ad once it may be closed.
        if (World.Keys.IsDown(Key.Escape)) Close();
        if (closed) return;
        if (!ended && elapsed >= duration)
        {
            ended = true;
            onCountdownEnd?.Invoke();
        }
        Refresh();
    }

    public void Close()
    {
        if (closed || !CanClose) return;
        closed = true;
        World.Destroy(Entity);
        onClosed?.Invoke();
    }

    /// <summary>Redraws the countdown, the bar and the close button.</summary>
    public void Refresh()
    {
        if (btnClose != null) btnClose.Entity.SetActive(CanClose);
        if (imgFill != null) imgFill.FillAmount = duration <= 0 ? 1 : MathF.Min(1, elapsed / duration);
        if (txtCountdown == null) return;
        var left = (int)MathF.Ceiling(Remaining);
        txtCountdown.Text = kind == AdsType.RewardedVideo
            ? ended ? "Reward earned!" : $"Reward in {left}"
            : ended ? "Thanks for watching" : $"Ad · {left}";
    }
}
