using YardSiege.Game.Data.Loading;
namespace YardSiege.Game.Data.Rules;

/// <summary>The --check-data entry: validates the shipped balance data of an assets folder.</summary>
public static class DataChecker
{
    /// <summary>Every error in the data under <paramref name="assetsDir"/>, one line each; empty when valid.</summary>
    public static IReadOnlyList<string> Check(string assetsDir) => Check(assetsDir, null);

    /// <summary>
    /// As <see cref="Check(string)"/>, and with <paramref name="templatedCodes"/> (the zombie codes the game has
    /// templates for) also every spawn entry whose code has none, by file, wave and time point.
    /// </summary>
    public static IReadOnlyList<string> Check(string assetsDir, IReadOnlySet<int>? templatedCodes)
    {
        return Check(GameDataLoader.Load(assetsDir), templatedCodes);
    }

    /// <summary>As <see cref="Check(string, IReadOnlySet{int}?)"/> for data already loaded.</summary>
    public static IReadOnlyList<string> Check(LoadedGameData loaded, IReadOnlySet<int>? templatedCodes)
    {
        var errors = new List<DataError>(loaded.Errors);
        if (templatedCodes != null && loaded.Spawn != null) SpawnRules.CheckTemplates(loaded.Spawn, templatedCodes, errors);
        return errors.Select(e => e.ToString()).ToList();
    }
}
