using System.Numerics;
using SkiaSharp;
using YardSiege.Engine;

namespace YardSiege.ArtGen.Preview;

/// <summary>Poses rigs through the real runtime (a headless world) and paints what they draw.</summary>
public sealed class RigStage
{
    private readonly World world = new();
    private readonly DrawItemPainter painter = new();
    public AssetStore Assets { get; }

    public RigStage(string assetsRoot)
    {
        World.Current = world;
        Assets = new AssetStore(assetsRoot);
        world.Assets = Assets;
    }

    public World World => world;

    /// <summary>Draws <paramref name="rigPath"/> playing <paramref name="anim"/> at <paramref name="time"/>, centred on a cell of the canvas.</summary>
    public void Pose(SKCanvas canvas, string rigPath, string? anim, float time, Vector2 canvasPos, float pixelsPerUnit, string? skin = null, int track1Anim = -1, string? anim1 = null, bool flip = false)
    {
        var e = world.CreateEntity("pose");
        var a = e.AddComponent<RigAnimator>();
        a.Rig = RigLibrary.Get(Assets, rigPath);
        if (skin != null) a.SetSkin(skin);
        a.FlipX = flip;
        if (anim != null) a.SetAnimation(0, anim, a.Rig.FindAnimation(anim)!.LoopHint);
        if (anim1 != null) a.SetAnimation(1, anim1, false);
        a.Advance(0);
        var step = 1f / 60f;
        for (var t = 0f; t < time - 1e-4f; t += step) a.Advance(Math.Min(step, time - t));
        world.Camera.Position = Vector2.Zero;
        var ppuWorld = world.Camera.PixelsPerUnit;
        // Draw through the camera, then map canvas space onto the sheet cell.
        var items = world.BuildDrawList();
        canvas.Save();
        var centre = world.Camera.WorldToCanvas(Vector2.Zero);
        canvas.Translate(canvasPos.X, canvasPos.Y);
        canvas.Scale(pixelsPerUnit / ppuWorld);
        canvas.Translate(-centre.X, -centre.Y);
        painter.Paint(canvas, items);
        canvas.Restore();
        e.Destroy();
    }
}
