/*
 * Looks up hero pictures by name in the world's asset store and loads atlases only when a first
 * lookup misses. ByRank runs Find over a rank-to-name function such as Bullet or Aura, and
 * LeftAnchored derives re-pivoted copies for health bars and keeps them in the same store.
 */
using YardSiege.Engine;

namespace YardSiege.Game.Content.Heroes;

/// <summary>Pictures of the heroes' projectiles and auras, by the art's names; null while the art is absent.</summary>
public static class HeroSprites
{
    public const string EFFECTS_FOLDER = "art/effects";
    public const string UI_ATLAS = "art/ui/ui.atlas.json";
    public const string HP_FRAME = "ui/hp_frame";
    public const string HP_FILL = "ui/hp_fill_hero";

    public static string Bullet(int rank) => $"bullet/hero_{rank}";
    public static string Trail(int rank) => $"bullet/trail_{rank}";
    public static string Aura(int rank) => $"aura/rank_{rank}";
    public const string HEALING = "bullet/healing";
    public const string LEADER_SHELL = "bullet/leader_shell";

    /// <summary>
    /// Tries the store, loads the effects folder on a miss and tries once more. A name that stays
    /// missing gives null and goes through the load call again each time, so avoid calling this per
    /// frame.
    /// </summary>
    public static Sprite? Find(World world, string name)
    {
        var s = world.Assets.Sprite(name);
        if (s != null) return s;
        world.Assets.LoadAtlases(EFFECTS_FOLDER);
        return world.Assets.Sprite(name);
    }

    /// <summary>A ui-kit picture with its pivot moved to the middle of its left edge (for bars that shrink to the left).</summary>
    public static Sprite? LeftAnchored(World world, string name)
    {
        // The copy is stored under its own key, such as "ui/hp_frame#left", so later calls return
        // it at once.
        var left = name + "#left";
        var s = world.Assets.Sprite(left);
        if (s != null) return s;
        var source = world.Assets.Sprite(name);
        if (source == null && world.Assets.Exists(UI_ATLAS))
        {
            world.Assets.LoadAtlas(UI_ATLAS);
            source = world.Assets.Sprite(name);
        }
        if (source == null) return null;
        // A new sprite over the same texture rectangle, because moving the source's own pivot
        // would shift it for its other users.
        s = new Sprite(left, source.Texture, source.X, source.Y, source.Width, source.Height)
        {
            Pivot = new System.Numerics.Vector2(0, 0.5f),
            PixelsPerUnit = source.PixelsPerUnit,
            Border = source.Border,
        };
        world.Assets.AddSprite(s);
        return s;
    }

    /// <summary>
    /// Index equals rank, 0 to 4; a missing picture leaves null in its slot, so the others keep
    /// their places.
    /// </summary>
    public static Sprite?[] ByRank(World world, Func<int, string> name)
    {
        var sprites = new Sprite?[5];
        for (var r = 0; r < sprites.Length; r++) sprites[r] = Find(world, name(r));
        return sprites;
    }
}
