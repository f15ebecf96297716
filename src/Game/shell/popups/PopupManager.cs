using YardSiege.Game.Core;
namespace YardSiege.Game.Shell.Popups;

/// <summary>The scene's main popups, each created on first use, and the stacking counter of the scene.</summary>
public sealed class PopupManager : SingletonBehivour<PopupManager>
{
    public Popup SelectLevel = new();
    public Popup BattlePopup = new();
    public Popup CompleteLevelPopup = new();
    public Popup DailyRewardPopup = new();
    public Popup WatchVideoGetFoodPopup = new();
    public Popup SettingPopup = new();
    public Popup ShopPopup = new();
    public Popup GetGiftSuccess = new();

    /// <summary>Grows by 6 with every show; the scene loader puts it back to 0.</summary>
    public static int sortingOder;
}
