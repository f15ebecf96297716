namespace YardSiege.Game.Data.Loading;

/// <summary>Where the balance data lives under the assets folder.</summary>
public static class DataFiles
{
    public const string Folder = "data";
    public const string Sheets = "data/sheets.json";
    public const string HeroSkills = "data/hero_skills.json";
    public const string SpawnFolder = "data/spawn";

    /// <summary>Spawn data of one level, relative to the assets folder: data/spawn/level_07.json.</summary>
    public static string Spawn(int level) => $"{SpawnFolder}/level_{level:00}.json";
}
