using YardSiege.Game.Screens;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Shell;

/// <summary>Offers food for a video when food runs short. For now it only tells the player and closes.</summary>
public class WatchVideoGetFoodPopup : PopupBase
{
}
