/*
 * Animates short world-space texts on pooled entities. Show spawns an entity, resolves the style
 * and hands both to Begin, which resets the state and copies the style's text settings to the
 * renderer. From then on OnFrame advances the age and Apply derives position, alpha and scale from
 * it, until Finish gives the entity back.
 */
using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// A short text that pops up at a world point, rises and fades, then goes back to the pool
/// "FloatingText". Game code only calls <see cref="Show"/>.
/// </summary>
public sealed class FloatingText : Component, IPoolable
{
    public const string PoolName = "FloatingText";
    public const string DefaultStyle = "Damage";

    /// <summary>Style table by name; game code may add or replace entries at start-up.</summary>
    public static readonly Dictionary<string, FloatingTextStyle> Styles = new()
    {
        ["BuffDebuff"] = new() { FontSize = 0.32f, Rise = 0.7f, Lifetime = 1.3f, FadeFrom = 0.65f, PopScale = 1.3f },
        ["Damage"] = new() { Color = Color.FromHex("#FFF1D6"), FontSize = 0.28f, Rise = 0.45f, Lifetime = 0.75f, FadeFrom = 0.5f, PopScale = 1.6f, PopTime = 0.1f },
        ["Heal"] = new() { Color = Color.FromHex("#5BE36B"), FontSize = 0.3f, Rise = 0.55f, Lifetime = 0.9f, FadeFrom = 0.55f },
        ["Reward"] = new() { Color = Color.FromHex("#FFD23F"), FontSize = 0.42f, Rise = 0.9f, Lifetime = 1.5f, FadeFrom = 0.7f, PopScale = 1.5f, PopTime = 0.18f, UnscaledTime = true, SortingLayer = "Notify" },
    };

    private TextRenderer text = null!;
    /// <summary>
    /// Read for each new instance, so the "Damage" entry may be replaced but must not be removed
    /// from Styles: the indexer throws on a missing key.
    /// </summary>
    private FloatingTextStyle style = Styles[DefaultStyle];
    private Vector2 start;
    private float age;

    public FloatingTextStyle Style => style;
    public float Age => age;
    public TextRenderer Renderer => text;

    /// <summary>Shows <paramref name="richText"/> at <paramref name="worldPos"/>; an unknown style falls back to "Damage".</summary>
    public static FloatingText Show(World world, string style, string richText, Vector2 worldPos)
    {
        var pool = world.Pools.Get(PoolName) ?? world.Pools.Create(PoolName, Build);
        var e = pool.Spawn(worldPos);
        var ft = e.GetComponent<FloatingText>()!;
        if (!Styles.TryGetValue(style, out var s))
        {
            world.Log.Warn($"Floating text style '{style}' is unknown; using '{DefaultStyle}'.");
            s = Styles[DefaultStyle];
        }
        ft.Begin(s, richText, worldPos);
        return ft;
    }

    /// <summary>Builds the shared pool up to <paramref name="count"/> texts, so a burst of that many builds nothing while it shows.</summary>
    public static void Preload(World world, int count)
    {
        var pool = world.Pools.Get(PoolName) ?? world.Pools.Create(PoolName, Build);
        // Counts texts built so far, idle or showing: with 3 built and a count of 10, 7 more are
        // made.
        if (pool.Created < count) pool.Preload(count - pool.Created);
    }

    private static Entity Build(World w)
    {
        var e = w.CreateEntity(PoolName);
        e.AddComponent<TextRenderer>();
        e.AddComponent<FloatingText>();
        return e;
    }

    protected override void OnCreate() => text = GetComponent<TextRenderer>() ?? AddComponent<TextRenderer>();

    private void Begin(FloatingTextStyle s, string richText, Vector2 worldPos)
    {
        style = s;
        start = worldPos;
        age = 0;
        text.Text = richText;
        text.Rich = true;
        text.Font = s.Font;
        text.FontSize = s.FontSize;
        text.Align = TextAlign.MiddleCenter;
        text.OutlineColor = s.Outline;
        text.OutlineWidth = s.OutlineWidth;
        text.SpriteNames = s.SpriteNames;
        text.SortingLayerName = s.SortingLayer;
        text.Order = s.Order;
        // Applied at once so that a reused text does not show the faded colour and scale left from
        // its last use.
        Apply();
    }

    protected override void OnFrame()
    {
        age += style.UnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.FrameDelta;
        // Finish may already have pooled or destroyed the entity, so nothing is applied after it.
        if (age >= style.Lifetime) { Finish(); return; }
        Apply();
    }

    /// <summary>
    /// Computes everything from age, never from the previous frame, so uneven frames add no drift.
    /// "Damage" at age 0.375 of 0.75 has p = 0.5 and rise = 1 - 0.125 = 0.875, so it sits 0.39
    /// units above start. A lifetime of zero or less counts as finished.
    /// </summary>
    private void Apply()
    {
        var p = style.Lifetime > 0 ? Math.Clamp(age / style.Lifetime, 0f, 1f) : 1f;
        var rise = 1 - (1 - p) * (1 - p) * (1 - p);
        Transform.Position = start + new Vector2(0, style.Rise * rise);
        // With FadeFrom 0.5, p = 0.75 gives half the style's own alpha.
        var fade = p <= style.FadeFrom ? 1f : 1f - (p - style.FadeFrom) / MathF.Max(1e-4f, 1 - style.FadeFrom);
        text.Color = style.Color.WithAlpha(style.Color.A * fade);
        var pop = style.PopTime > 0 ? Math.Clamp(age / style.PopTime, 0f, 1f) : 1f;
        // Eases out from PopScale to 1: for 1.6, halfway through PopTime gives 1.6 - 0.6 * 0.75 =
        // 1.15.
        var k = style.PopScale + (1 - style.PopScale) * (1 - (1 - pop) * (1 - pop));
        Transform.LocalScale = new Vector2(k, k);
    }

    private void Finish()
    {
        var pool = World.Pools.Get(PoolName);
        // Despawn ignores entities its pool did not build, so such a text, or one whose pool was
        // removed from the registry, is destroyed instead of staying on screen.
        if (pool != null && pool.Owns(Entity)) pool.Despawn(Entity);
        else Entity.Destroy();
    }

    void IPoolable.OnSpawned() => age = 0;
    void IPoolable.OnDespawned() => text.Text = "";
}
