using YardSiege.Engine;

namespace YardSiege.Game.Content.Heroes;

/// <summary>Pictures of the heroes' projectiles and auras, by the art's names; null while the art is absent.</summary>
public static class HeroSprites
{
    public const string EFFECTS_FOLDER = "art/effects";

    public static string Bullet(int rank) => $"bullet/hero_{rank}";
    public static string Trail(int rank) => $"bullet/trail_{rank}";
    public static string Aura(int rank) => $"aura/rank_{rank}";
    public const string HEALING = "bullet/healing";
    public const string LEADER_SHELL = "bullet/leader_shell";

    public static Sprite? Find(World world, string name)
    {
        var s = world.Assets.Sprite(name);
        if (s != null) return s;
        world.Assets.LoadAtlases(EFFECTS_FOLDER);
        return world.Assets.Sprite(name);
    }

    public static Sprite?[] ByRank(World world, Func<int, string> name)
    {
        var sprites = new Sprite?[5];
        for (var r = 0; r < sprites.Length; r++) sprites[r] = Find(world, name(r));
        return sprites;
    }
}
