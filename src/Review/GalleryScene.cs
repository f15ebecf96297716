using System.Numerics;
using YardSiege.Engine;
using YardSiege.Review.Gallery;

namespace YardSiege.Review;

/// <summary>
/// The art review scene: pages of every character rig cycling through its animations in each of its
/// skins, every effect playing, the projectiles and auras, the scenery and every UI kit sprite, each
/// named. A page turns by itself every <see cref="PageSeconds"/> and on a tap.
/// </summary>
public static class GalleryScene
{
    /// <summary>The page the scene opens at, counted from 1 as the header counts (a screenshot picks its page here).</summary>
    public static int StartPage = 1;
    /// <summary>Seconds before a page turns by itself; 0 keeps it.</summary>
    public static float PageSeconds = 12f;

    public static readonly Color Background = Color.FromHex("#222B35");

    public static void Build(World world)
    {
        world.Camera.Position = Vector2.Zero;
        world.Camera.HalfHeight = 5f;
        world.Camera.Background = Background;
        try { world.Assets.LoadAtlases("art"); }
        catch (InvalidDataException ex) { world.Log.Error($"Gallery: {ex.Message}"); }

        var book = world.CreateEntity("Gallery").AddComponent<GalleryBook>();
        book.PageSeconds = PageSeconds;
        book.Open(GalleryPages.All(world.Assets), StartPage - 1);
    }
}
