/*
 * Resets and narrows the playable bounds, builds display texts and splits levels into chapters.
 * The bounds are static, so a narrowing by SetLimitCol lasts until they are set again, as
 * ResetYardBounds does. The buff and debuff texts are built once, when the class is initialised,
 * and then looked up by index.
 */
using System.Globalization;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Battle.Field;

public static partial class Constant
{
    private static readonly int[] chapterEnds = { 10, 20 };

    /// <summary>The whole yard open again, as before any level narrowed it.</summary>
    public static void ResetYardBounds()
    {
        NUM_ROW_YARD = 11;
        LeftCol = 1;
        RightCol = 6;
        TopRow = 9;
        BottomRow = 0;
    }

    /// <summary>
    /// Both ends are playable: with 2 and 5, TouchAction accepts columns 2 to 5.
    /// </summary>
    public static void SetLimitCol(int leftCol, int rightCol)
    {
        LeftCol = leftCol;
        RightCol = rightCol;
    }

    public static string FormatNumber(int num) => string.Format(CultureInfo.CurrentCulture, "{0:n0}", num);

    public static string GetStringToShowBuffAndDebuff(bool isHero, bool isBuff, StatusType type)
    {
        var i = (int)type;
        if (i < 0 || i >= StatusTypeCount) return BuffAndDebuffText(isHero, isBuff, type);
        // Four blocks of 12, in the order BuildBuffAndDebuffTexts fills them: a hero's SPD debuff
        // is at (2 + 0) * 12 + 1 = 25.
        return buffAndDebuffTexts[((isHero ? 2 : 0) + (isBuff ? 1 : 0)) * StatusTypeCount + i];
    }

    // Every text made once: a hero's buff shows on every hero of the yard at once, and formatting boxes the type.
    private const int StatusTypeCount = (int)StatusType.EXPLODE + 1;
    private static readonly string[] buffAndDebuffTexts = BuildBuffAndDebuffTexts();

    private static string[] BuildBuffAndDebuffTexts()
    {
        var texts = new string[4 * StatusTypeCount];
        for (var k = 0; k < 4; k++)
            for (var t = 0; t < StatusTypeCount; t++)
                texts[k * StatusTypeCount + t] = BuffAndDebuffText(k >= 2, k % 2 == 1, (StatusType)t);
        return texts;
    }

    private static string BuffAndDebuffText(bool isHero, bool isBuff, StatusType type)
    {
        var colour = isHero ? (isBuff ? "#4891ff" : "#e82424") : (isBuff ? "#56ca4c" : "#ff9f31");
        // The type prints as its enum name, so renaming a StatusType member changes the shown
        // text.
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color><sprite={2} color={3}>", colour, type, isBuff ? 0 : 1, colour);
    }

    public static string GetQualityString(string type) => type switch
    {
        "C" or "Grey" => "Common",
        "R" or "Green" => "Rare",
        "SR" or "Blue" => "Super Rare",
        "SSR" or "Purple" => "Specially Super Rare",
        "UR" => "Ultra Rare",
        "M" => "Minion",
        "MN" => "Mini Boss",
        "BOS" => "Boss",
        _ => "Common",
    };

    public static int LevelToChapter(int level)
    {
        // The result is an index from 0: level 10 gives 0, 11 gives 1, and 25 is cut to 20 and
        // gives 1.
        var l = Math.Min(level, LEVEL_MAX);
        for (var i = 0; i < chapterEnds.Length; i++)
            if (chapterEnds[i] >= l) return i;
        return chapterEnds.Length - 1;
    }

    public static string LevelToName(int level)
    {
        var l = Math.Min(level, LEVEL_MAX);
        // Level 10 becomes 1.10 and 11 becomes 2.1; the 10 here must match the first entry of
        // chapterEnds.
        return l <= 10 ? "1." + l.ToString(CultureInfo.InvariantCulture) : "2." + (l - 10).ToString(CultureInfo.InvariantCulture);
    }
}
