using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// One auto-despawn effect pool held to a fixed number of instances: once all of them are showing, a new
/// request restarts the one shown longest ago instead of building another. With the pool pre-grown to the cap
/// at battle start, showing effects never allocates, however dense the fight (at that density an effect that
/// ends a little early is not missed).
/// </summary>
internal sealed class CappedEffects
{
    private readonly Pool pool;
    private readonly Entity?[] shown;
    private int next;

    public CappedEffects(Pool pool, int cap)
    {
        this.pool = pool;
        shown = new Entity?[Math.Max(1, cap)];
    }

    public Pool Pool => pool;
    public int Cap => shown.Length;

    public Entity Show(Vector2 position)
    {
        if (pool.IdleCount == 0 && pool.Created >= Cap && shown[next] is { } oldest) pool.Despawn(oldest);
        var e = pool.Spawn(position);
        shown[next] = e;
        next = (next + 1) % shown.Length;
        return e;
    }
}
