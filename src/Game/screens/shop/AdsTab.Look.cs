/*
 * Opens the popup that previews what an offer pays. The offer number picks a text and a pair of
 * parallel id and amount tables, which Look spreads over the cells before the popup is shown.
 */
using YardSiege.Engine;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Shell.Sound;
using static YardSiege.Game.Screens.Shop.AdRewardTables;

namespace YardSiege.Game.Screens.Shop;

/// <summary>The preview of what an offer pays: ten cells, filled by the offer's table.</summary>
public sealed partial class AdsTab
{
    public List<LevelStartSpecialRewardItem> listCell = new();

    public void InitLookPopup(int numVideo)
    {
        switch (numVideo)
        {
            case 1:
                // Halved by integer division, just as RandomGift pays it, so 5 shows as 2; change
                // both together or the preview will no longer match the payout.
                Look("You will receive 1 random item", idRewards, numRewards.Select(n => n / 2).ToArray());
                break;
            case 40:
                Look("You will get all the items.", idRewards, numRewards);
                break;
            case 5:
                Look("You will get all the items.", idRewardsPack5, numRewardsPack5);
                break;
        }
        SoundManager.Instance?.PlaySFX();
        lookPopup?.SetActive(true);
    }

    public void OnCloseLookPopup()
    {
        SoundManager.Instance?.PlaySFX();
        lookPopup?.SetActive(false);
    }

    private void Look(string text, int[] ids, int[] amounts)
    {
        if (txtDesLook != null) txtDesLook.Text = text;
        for (var i = 0; i < listCell.Count; i++)
        {
            // Cells past the end of ids are hidden, clearing what a longer table showed before.
            var shown = i < ids.Length;
            listCell[i].Entity.SetActive(shown);
            if (shown) listCell[i].Initialize(inforUI, ids[i], amounts[i]);
        }
    }
}
