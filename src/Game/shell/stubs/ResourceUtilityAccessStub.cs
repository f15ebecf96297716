using YardSiege.Engine;
using YardSiege.Game.Data;

namespace YardSiege.Game.Shell;

// Stand-in for the run-long ResourceUtility.Instance until the picture lookup lives in the scene:
// one lookup per run, built from the two numbered picture folders of the assets.
public static class ResourceUtilityAccess
{
    private static ResourceUtility? instance;

    public static ResourceUtility Instance => instance ??= Build(World.Current.Assets);

    private static ResourceUtility Build(AssetStore assets) =>
        new(Names(assets, SpriteNames.ZombieAvatarFolder), Names(assets, SpriteNames.ItemIconFolder));

    private static IEnumerable<string> Names(AssetStore assets, string folder)
    {
        var dir = assets.FullPath("art/" + folder);
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.GetFiles(dir, "*.png").Select(Path.GetFileNameWithoutExtension).OfType<string>().ToArray();
    }
}
