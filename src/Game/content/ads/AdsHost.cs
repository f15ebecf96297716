using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ads;

/// <summary>The ads facade's view of the game: the profile's level and video count, and the toast line.</summary>
public sealed class AdsHost : IAdsHost
{
    public int LevelNum => GameData.Instance?.gameDataPre.levelNum ?? 1;

    /// <summary>Counted and saved at once, so the forty-video gift never loses a video to a crash.</summary>
    public void CountVideoRequest()
    {
        var data = GameData.Instance?.gameDataPre;
        if (data == null) return;
        data.numWatchVideoReward += 1;
        data.Save();
    }

    public void ShowToast(string text) => Notify.Instance?.OnShowToast(text, true);
}
