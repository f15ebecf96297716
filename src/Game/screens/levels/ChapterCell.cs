/*
 * Fills a chapter card from the chapter sheet and the player's profile each time the card is
 * enabled, so the star shares are read afresh on every opening. Fill looks up row index + 1: when
 * it exists, the stars of the row's levels are summed and turned into percentages, otherwise the
 * card gets its grey "coming soon" state. Both paths write the same widgets, so a card can pass
 * from one state to the other.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Screens.Levels;

/// <summary>One chapter card: number, name, place and the shares of yellow and purple stars earned.</summary>
public sealed class ChapterCell : Component
{
    public static readonly Color Gray = new(0.55f, 0.55f, 0.58f);

    public UiText? txtChapNum;
    public UiText? txtChapName;
    public UiText? txtChapLocal;
    public UiText? txtPercentStarYellow;
    public UiText? txtPercentStarPurple;
    public UiText? txtComingSoon;
    /// <summary>The chapter index of the card (0 = first chapter).</summary>
    public int index;
    public UiImage? imgBg;

    protected override void OnEnabled() => Fill();

    public void Fill()
    {
        // A missing profile is handled like a missing chapter: the card turns grey.
        var data = GameData.Instance;
        if (data != null && MapSheet.GetDictionary().TryGetValue(index + 1, out var map))
        {
            if (imgBg != null) imgBg.Color = Color.White;
            txtComingSoon?.Entity.SetActive(false);
            Set(txtChapNum, "Chapter " + (index + 1).ToString(CultureInfo.InvariantCulture));
            Set(txtChapName, map.Reference);
            Set(txtChapLocal, map.State + ", " + map.Country);
            int yellow = 0, purple = 0;
            for (var level = map.LevelBegin; level <= map.LevelEnd; level++)
            {
                var info = data.gameDataPre.GetLevelInfo(level);
                // A level without a record adds no stars, yet the total below still counts it.
                if (info == null) continue;
                yellow += info.starYellow;
                purple += info.starPurple;
            }
            // The total is three stars per level in use: 7 stars over 10 levels are 7 / 30, cut
            // down to "23%".
            Set(txtPercentStarYellow, Percent(yellow, map.LevelUse * 3) + "%");
            Set(txtPercentStarPurple, Percent(purple, map.LevelUse * 3) + "%");
            return;
        }
        txtComingSoon?.Entity.SetActive(true);
        Set(txtChapNum, "");
        Set(txtChapName, "");
        Set(txtChapLocal, "");
        Set(txtPercentStarYellow, "0 %");
        Set(txtPercentStarPurple, "0 %");
        if (imgBg != null) imgBg.Color = Gray;
    }

    /// <summary>The whole part of stars / total × 100.</summary>
    public static string Percent(int stars, int total) =>
        total <= 0 ? "0" : ((int)((float)stars / total * 100)).ToString(CultureInfo.InvariantCulture);

    private static void Set(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
