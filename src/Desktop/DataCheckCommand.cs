using YardSiege.Game;
using YardSiege.Game.Data.Rules;
using YardSiege.Game.Shell.Flow;
using YardSiege.Game.Content.Zombies;

namespace YardSiege.Desktop;

/// <summary>--check-data: validates the shipped data assets, prints every error, exits non-zero on any.</summary>
internal static class DataCheckCommand
{
    public static int Run()
    {
        var root = AssetLocator.Find();
        var errors = DataChecker.Check(root, ZombieTemplates.Codes());
        foreach (var e in errors) Console.Error.WriteLine(e);
        Console.WriteLine(errors.Count == 0 ? "data ok" : $"{errors.Count} data error(s)");
        return errors.Count == 0 ? 0 : 1;
    }
}
