using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
namespace YardSiege.Game.Data.Loading;

/// <summary>Files the rows of a sheet set into the record types' static maps.</summary>
public static class Deserializer
{
    /// <summary>
    /// Files every row by reference, sheet by sheet in the set's order. A duplicate key stops the
    /// filing at that row with a <see cref="SheetDataException"/>; rows filed before it stay.
    /// </summary>
    public static void Deserialize(SerializableSet set)
    {
        FileAll(set.Maps, nameof(set.Maps));
        FileAll(set.Items, nameof(set.Items));
        FileAll(set.HeroesDatas, nameof(set.HeroesDatas));
        FileAll(set.BreakLevels, nameof(set.BreakLevels));
        FileAll(set.UpgradeHeros, nameof(set.UpgradeHeros));
        FileAll(set.Leaders, nameof(set.Leaders));
        FileAll(set.Levels, nameof(set.Levels));
        FileAll(set.ZombiesDatas, nameof(set.ZombiesDatas));
        FileAll(set.ZombieLevels, nameof(set.ZombieLevels));
        FileAll(set.ZombieBreakLevels, nameof(set.ZombieBreakLevels));
    }

    /// <summary>
    /// Empties all ten maps. The game never calls this (the maps live for the run); tests and
    /// tools that load another set in the same process do.
    /// </summary>
    public static void Clear()
    {
        MapSheet.GetDictionary().Clear();
        ItemSheet.GetDictionary().Clear();
        HeroesDataSheet.GetDictionary().Clear();
        BreakLevelSheet.GetDictionary().Clear();
        UpgradeHeroSheet.GetDictionary().Clear();
        LeaderSheet.GetDictionary().Clear();
        LevelSheet.GetDictionary().Clear();
        ZombiesDataSheet.GetDictionary().Clear();
        ZombieLevelSheet.GetDictionary().Clear();
        ZombieBreakLevelSheet.GetDictionary().Clear();
    }

    private static void FileAll<T>(T[] rows, string sheetName) where T : SheetBase<T>
    {
        for (int i = 0; i < rows.Length; i++)
        {
            SheetBase<T>.File(rows[i], sheetName, i);
        }
    }
}
