using YardSiege.Game.Content;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Review;
using YardSiege.Review.Gallery;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Tests.Content;

/// <summary>A headless world running the gallery scene from an assets folder, with its logged errors collected.</summary>
internal sealed class GalleryWorld
{
    public const float Frame = 1f / 60;

    public World World { get; } = new();
    public List<string> Errors { get; } = new();
    public GalleryBook Book { get; }

    /// <param name="startPage">Counted from 1, as the scene's StartPage.</param>
    public GalleryWorld(string assetsRoot, int startPage = 1, float pageSeconds = 0)
    {
        World.Current = World;
        World.Assets = new AssetStore(assetsRoot);
        World.Log.Line += (level, message) => { if (level == LogLevel.Error) Errors.Add(message); };
        EngineSystems.AddTo(World);
        World.Scenes.Register(SceneIndex.Gallery, "Gallery", GalleryScene.Build);

        var (page, seconds) = (GalleryScene.StartPage, GalleryScene.PageSeconds);
        GalleryScene.StartPage = startPage;
        GalleryScene.PageSeconds = pageSeconds;
        try { World.Scenes.LoadNow(SceneIndex.Gallery); }
        finally { (GalleryScene.StartPage, GalleryScene.PageSeconds) = (page, seconds); }
        Book = World.FindFirst<GalleryBook>() ?? throw new InvalidOperationException("the gallery built no book");
    }

    /// <summary>Steps real frames and builds each frame's draw list, as the window does.</summary>
    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step(Frame);
            World.BuildDrawList();
        }
    }

    /// <summary>A press and release at a canvas point, one frame each.</summary>
    public void Tap(Vector2 canvasPoint)
    {
        World.Pointer.Feed(canvasPoint, true);
        Run(1);
        World.Pointer.Feed(canvasPoint, false);
        Run(1);
    }
}
