using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Services;

namespace YardSiege.Game.Shell.Popups;

/// <summary>Offers 10 food for a rewarded video when food runs short; the food is saved before the popup closes.</summary>
public class WatchVideoGetFoodPopup : PopupBase
{
    public const int FoodReward = 10;
    public const string FuelFull = "Fuel is full!";

    public Button? btnWatch;

    public override void Init()
    {
        base.Init();
        btnWatch?.OnClick.Add(OnClickBtnWatch);
    }

    public override void OnShow()
    {
        base.OnShow();
        // The ad network starts on first use: asking now lets a video load before Watch is tapped.
        AdsManager.AdsIsReady();
    }

    public void OnClickBtnWatch()
    {
        // A video at the cap would pay nothing: refuse before it plays.
        if (GameData.Instance is { } data && data.GetFood() >= Constant.FOOD_LIMITED)
        {
            Notify.Instance?.OnShowToast(FuelFull, true);
            return;
        }
        AdsManager.ShowVideoReward(OnWatchVideoSuccess, null, LogTag.VideoAds.GetFuel);
    }

    public void OnWatchVideoSuccess()
    {
        var data = GameData.Instance;
        if (data == null) return;
        RewardLedger.Pay(data, RewardGrant.Of(LogTag.VideoAds.GetFuel, [1], [FoodReward]));
        EventManage.Instance.Execute(EventAttribute.Key.UpdateCash);
        if (Entity.ActiveSelf) OnClose();
    }
}
