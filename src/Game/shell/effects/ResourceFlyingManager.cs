using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// Currency icons flying from where a reward was paid to the currency meter: one icon per
/// <see cref="gemSpawnEvery"/> units, at most <see cref="gemMaxSpawned"/>, taken from a fixed set of icons.
/// <see cref="PayOut"/> also makes the meter's number count up as the icons land.
/// </summary>
public sealed class ResourceFlyingManager : SingletonBehivour<ResourceFlyingManager>
{
    public FlyToMeter[] flyToMeters = Array.Empty<FlyToMeter>();
    public UiRect? targetGem;
    public int gemSpawnEvery = 50;
    public int gemMaxSpawned = 10;
    public Vector2 spawnPosition;
    public int spawnAmount;
    private float _extendDelayTime;

    /// <summary>Picture of each currency's icon by item identifier (1 food, 2 cash, 3 diamonds).</summary>
    public readonly Dictionary<int, Sprite?> icons = new();

    public int GetNumberOfIconsSpawn(int amount)
    {
        if (amount <= 0 || gemSpawnEvery <= 0) return 0;
        return Math.Clamp((int)Math.Ceiling(amount / (double)gemSpawnEvery), 0, gemMaxSpawned);
    }

    /// <summary>Starts the icons for <paramref name="amount"/> at a canvas point towards <see cref="targetGem"/>; returns how many started.</summary>
    public int SpawnFlyResources(int amount, Vector2 position) => SpawnFlyResources(amount, position, targetGem, null);

    /// <summary>As above, towards <paramref name="target"/>, the icons showing <paramref name="icon"/> when given.</summary>
    public int SpawnFlyResources(int amount, Vector2 position, UiRect? target, Sprite? icon)
    {
        spawnPosition = position;
        spawnAmount = amount;
        var count = GetNumberOfIconsSpawn(amount);
        if (target == null || count == 0) return 0;
        var started = 0;
        foreach (var fly in flyToMeters)
        {
            if (started == count) break;
            if (!fly.IsAlive() || fly.Entity.ActiveSelf) continue;
            fly.PlaceAt(position);
            if (icon != null && fly.GetComponent<UiImage>() is { } image) image.Sprite = icon;
            fly.SetTarget(target);
            fly.index = started;
            fly.StartTween();
            started++;
        }
        return started;
    }

    /// <summary>
    /// A payout of currency <paramref name="itemId"/> that took the balance from <paramref name="before"/> to
    /// <paramref name="after"/>: icons fly from the canvas point to the scene's meter and its number follows them.
    /// Returns the seconds until the last icon has landed (0 when nothing flies).
    /// </summary>
    public float PayOut(int itemId, int before, int after, Vector2 from)
    {
        var meter = World.FindFirst<CurrencyMeter>();
        icons.TryGetValue(itemId, out var icon);
        var flying = SpawnFlyResources(after - before, from, meter?.MeterIcon(itemId), icon);
        if (meter == null) return 0;
        if (flying == 0) { meter.Release(itemId); return 0; }
        meter.Follow(itemId, before, after, flying, GetDelayInitial(), GetDelayBetween());
        return GetDelayInitial() + GetDelayBetween() * (flying - 1);
    }

    /// <summary>When the icons land first: the extra delay, the burst, the flight and the pause after the burst.</summary>
    public float GetDelayInitial()
    {
        var first = flyToMeters.Length > 0 ? flyToMeters[0] : null;
        return _extendDelayTime + (first == null ? 0 : first.burstDuration + first.flyDuration) + 0.2f;
    }

    public void SetExtendDelayTime(float delay) => _extendDelayTime = delay;

    public float GetDelayBetween() => flyToMeters.Length > 0 ? flyToMeters[0].delayBetween : 0;
}
