using YardSiege.Game.Data.Loading;
namespace YardSiege.Game.Data.Rules;

/// <summary>The --check-data entry: validates the shipped balance data of an assets folder.</summary>
public static class DataChecker
{
    /// <summary>Every error in the data under <paramref name="assetsDir"/>, one line each; empty when valid.</summary>
    public static IReadOnlyList<string> Check(string assetsDir) =>
        GameDataLoader.Load(assetsDir).Errors.Select(e => e.ToString()).ToList();
}
