using YardSiege.Engine;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Review;

/// <summary>The review modes, registered by the desktop host beside the game's own scenes; the game itself knows only their indices.</summary>
public static class ReviewScenes
{
    /// <param name="galleryPage">Hold the gallery on this page (counted from 1); null lets its pages turn.</param>
    public static void Register(World world, int? galleryPage)
    {
        world.Scenes.Register(SceneIndex.Sandbox, "Sandbox", SandboxScene.Build);
        world.Scenes.Register(SceneIndex.Gallery, "Gallery", GalleryScene.Build);
        if (galleryPage is { } page) { GalleryScene.StartPage = page; GalleryScene.PageSeconds = 0; }
    }
}
