using YardSiege.Game.Content;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Harness;
using YardSiege.Review.Gallery;
using YardSiege.Review;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Tests.Content;

/// <summary>A headless world running the gallery scene from an assets folder, with its logged errors collected.</summary>
internal sealed class GalleryWorld : IDisposable
{
    public const float Frame = HeadlessHost.FrameTime;

    private readonly GameHarness game;

    public World World => game.World;
    public List<string> Errors => game.Errors;
    public GalleryBook Book { get; }
    /// <summary>The harness underneath, for the step helpers this one does not wrap.</summary>
    public GameHarness Game => game;

    /// <param name="startPage">Counted from 1, as the scene's StartPage.</param>
    public GalleryWorld(string assetsRoot, int startPage = 1, float pageSeconds = 0)
    {
        game = new GameHarness(prefs: false, assets: new AssetStore(assetsRoot));
        game.Host.BuildDrawList = true;
        World.Scenes.Register(SceneIndex.Gallery, "Gallery", GalleryScene.Build);

        var (page, seconds) = (GalleryScene.StartPage, GalleryScene.PageSeconds);
        GalleryScene.StartPage = startPage;
        GalleryScene.PageSeconds = pageSeconds;
        try { World.Scenes.LoadNow(SceneIndex.Gallery); }
        finally { (GalleryScene.StartPage, GalleryScene.PageSeconds) = (page, seconds); }
        Book = World.FindFirst<GalleryBook>() ?? throw new InvalidOperationException("the gallery built no book");
    }

    /// <summary>Steps real frames and builds each frame's draw list, as the window does.</summary>
    public void Run(int frames) => game.Run(frames);

    /// <summary>A press and release at a canvas point, one frame each.</summary>
    public void Tap(Vector2 canvasPoint) => game.Tap(canvasPoint);

    public void Dispose() => game.Dispose();
}
