using System.Globalization;

namespace YardSiege.Game.Battle.Field;

/// <summary>
/// Layout and balance constants. Other files of this partial class add the battle's helpers.
/// </summary>
public static partial class Constant
{
    public const bool TEST_MODE = false;
    public const int NUM_COL_YARD = 8;
    public const int NUM_CELL_HIGHT_SCREEN = 5;
    public const int MANA_MAX = 30;
    public const float GENERATE_ONE_MANA = 1.0f;
    public const int VALUE_EMPTY = -1;
    public const int RAGE_START = 0;
    public const int RAGE_MAX = 1000;
    public const float GENERATE_RAGE_GEN = 2.0f;
    public const float TIMESCALE_NORMAL = 1.0f;
    public const float TIMESCALE_FAST = 1.5f;
    public const float TIMESCALE_SLOW = 0.5f;
    public const byte LAYER_RANGE_PER_ROW = 20;
    public const byte FOOD_LIMITED = 50;
    public const int TIME_FOOD = 600;
    public const int LEVEL_MAX = 20;
    public const float TIME_DELAY_PLAY_GAME = 0.0f;

    /// <summary>Rows of the grid; the yard recomputes it to 12 before any battle use.</summary>
    public static int NUM_ROW_YARD = 11;
    public static float WITDH_CELL_YARD = 0.65f;
    public static float MARGIN_BOTTOM = 2.5f;
    public static float[] RANK_BONUS = [1.0f, 1.1f, 1.2f, 1.35f, 1.5f];
    public static float[] RANK_SIZE = [1.0f, 1.05f, 1.08f, 1.11f, 1.15f];
    public static float[] RANK_BONUS_SPEED = [1.0f, 1.02f, 1.04f, 1.07f, 1.1f];
    public static int LeftCol = 1;
    public static int RightCol = 6;
    public static int TopRow = 9;
    public static int BottomRow = 0;

    /// <summary>
    /// Parses a level text ("code:level" pairs joined by "-") into a new map. Malformed text is a
    /// data error: a <see cref="FormatException"/> and no map, never a default.
    /// </summary>
    public static Dictionary<int, int> GetZombieLevelDictionary(string zombieLeveData)
    {
        var map = new Dictionary<int, int>();
        string[] pieces = zombieLeveData.Split('-');
        for (int i = 0; i < pieces.Length; i++)
        {
            string piece = pieces[i];
            string[] parts = piece.Split(':');
            if (parts.Length != 2)
            {
                throw new FormatException(
                    $"level text \"{zombieLeveData}\", pair {i + 1} \"{piece}\": expected code:level");
            }
            short code = ParseLevelNumber(zombieLeveData, i, parts[0], "code");
            short level = ParseLevelNumber(zombieLeveData, i, parts[1], "level");
            if (!map.TryAdd(code, level))
            {
                throw new FormatException(
                    $"level text \"{zombieLeveData}\", pair {i + 1}: code {code} repeated");
            }
        }
        return map;
    }

    private static short ParseLevelNumber(string text, int pairIndex, string part, string what)
    {
        if (short.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out short value))
        {
            return value;
        }
        throw new FormatException(
            $"level text \"{text}\", pair {pairIndex + 1}: {what} \"{part}\" is not a 16-bit decimal integer");
    }
}
