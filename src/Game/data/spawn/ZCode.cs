namespace YardSiege.Game.Data.Spawn;

/// <summary>
/// Zombie codes: at once the kind's sheet key, its template index, its avatar's number and the
/// id a spawned zombie carries.
/// </summary>
public static class ZCode
{
    public const short ZNormal = 0;
    public const short ZBarrel = 1;
    public const short ZCowboy = 2;
    public const short ZTumble = 3;
    public const short ZWagon = 4;
    public const short ZPole = 5;
    public const short ZGuitar = 6;
    public const short ZJavelin = 7;
    public const short ZAccordion = 8;
    public const short ZRoller = 9;
    public const short ZAds = 10;

    /// <summary>Number of zombie kinds (codes 0 to 10).</summary>
    public const int Count = 11;

    private static Dictionary<string, short>? zcodeDictionary;

    /// <summary>Code of an exact, case-sensitive kind name; 0 for a name not in the table.</summary>
    public static short GetZCodeFromString(string stringCode)
    {
        zcodeDictionary ??= new Dictionary<string, short>
        {
            [nameof(ZNormal)] = ZNormal,
            [nameof(ZBarrel)] = ZBarrel,
            [nameof(ZCowboy)] = ZCowboy,
            [nameof(ZTumble)] = ZTumble,
            [nameof(ZWagon)] = ZWagon,
            [nameof(ZPole)] = ZPole,
            [nameof(ZGuitar)] = ZGuitar,
            [nameof(ZJavelin)] = ZJavelin,
            [nameof(ZAccordion)] = ZAccordion,
            [nameof(ZRoller)] = ZRoller,
            [nameof(ZAds)] = ZAds,
        };
        return zcodeDictionary.GetValueOrDefault(stringCode, ZNormal);
    }
}
