
namespace YardSiege.Game.Shell.Popups;

/// <summary>Offers food for a video when food runs short. For now it only tells the player and closes.</summary>
public class WatchVideoGetFoodPopup : PopupBase
{
}
