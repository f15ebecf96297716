/*
 * Draws a single gift from the id and amount its caller passes, and reads the profile just for the
 * collected tick. The popup uses it both for the day cells and for the preview of the box.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Resources;

namespace YardSiege.Game.Screens.Daily;

/// <summary>One day of the daily reward (or a preview cell): the gift in its frame, its amount, the collected tick, today's highlight.</summary>
public sealed class DailyRewardCell : Component
{
    public const string HeroPortrait = "portrait_hero_4";

    public UiImage? boderItem, avatar;
    public UiText? txtNum;
    public Entity? tick;
    public Entity? paper;
    public Button? button;

    public void onShow(int index, int idItem, int numItem)
    {
        var pictures = ResourceUtility.Instance;
        if (boderItem != null) boderItem.Sprite = World.Assets.Sprite(pictures.GetItemBoder(idItem));
        // Id -1 marks the hero gift, which has no item icon or amount: it takes the fixed portrait
        // and an empty text.
        if (idItem == -1)
        {
            if (avatar != null) avatar.Sprite = World.Assets.Sprite(HeroPortrait);
            if (txtNum != null) txtNum.Text = "";
        }
        else
        {
            var icon = pictures.GetItemsIcon(idItem);
            if (avatar != null) avatar.Sprite = icon == null ? null : World.Assets.Sprite(icon);
            if (txtNum != null) txtNum.Text = "x" + numItem;
        }
        if (tick == null) return;
        var d = GameData.Instance?.dailyRewardData;
        // An index past the end of the status list counts as not collected, so a short list hides
        // the tick instead of throwing.
        tick.SetActive(d != null && index < d.listGiftStatuses.Count && d.listGiftStatuses[index] == GiftStatus.Done);
    }
}
