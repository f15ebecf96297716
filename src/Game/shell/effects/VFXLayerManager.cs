using YardSiege.Engine;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// Shifts an effect's drawing orders to the depth of what it belongs to. The authored orders are kept and
/// restored when the effect goes back to its pool, so offsets never pile up across reuses.
/// </summary>
public sealed class VFXLayerManager : Component
{
    /// <summary>The effect's emitters, authored.</summary>
    public readonly List<FrameEffect> particleSystems = new();
    /// <summary>Each emitter's authored sorting order.</summary>
    public readonly List<int> layerList = new();
    /// <summary>Each emitter's renderer.</summary>
    public readonly List<Renderer> rendererList = new();

    protected override void OnCreate() => Capture();

    /// <summary>Records the authored orders (once; later calls keep the first record).</summary>
    public void Capture()
    {
        if (rendererList.Count > 0) return;
        foreach (var p in particleSystems)
        {
            rendererList.Add(p.View);
            layerList.Add(p.View.Order);
        }
    }

    public void SetAdditionalLayerLevel(int offsetLayer)
    {
        Capture();
        foreach (var r in rendererList) r.Order += offsetLayer;
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < rendererList.Count; i++) rendererList[i].Order = layerList[i];
    }
}
