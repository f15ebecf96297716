/*
 * Checks the effect spawner in a world without the usual systems: which pool a key draws from, how
 * long an effect lives, how it is ordered on screen, and when it is reused. Fixture builds the
 * world, optionally gives it a level's zombie list or authored effects, and activates the spawner
 * last so that it starts with its inputs ready. Tests then call the spawner's show and spawn
 * methods, advance frames, and read the pools, the active components and the draw list. Reuse is
 * proved by object identity or by unchanged pool counts.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Content.Effects;

namespace YardSiege.Game.Tests.Shell;

[Collection("world")]
public class VfxTests
{
    private const float Frame = 1f / 60;
    private static readonly int EffectLayer = SortingLayers.IndexOf("Effect");

    private sealed class Fixture : IDisposable
    {
        private readonly GameHarness game;

        public World World => game.World;
        public readonly VFXSpawner Vfx;

        /// <summary>
        /// With no author callback the spawner gets the standard templates. With levelZombies a
        /// profile naming those zombies exists before the spawner wakes, because the preloading
        /// depends on it.
        /// </summary>
        public Fixture(Action<VFXSpawner>? author = null, int[]? levelZombies = null)
        {
            game = new GameHarness(GameHarness.NoSystems, prefs: false);
            if (levelZombies != null)
            {
                var profile = World.CreateEntity("GameData");
                // Kept inactive while its data is filled, so anything that runs on activation
                // already finds the level list.
                profile.SetActive(false);
                var data = profile.AddComponent<GameData>();
                data.soSpawnLevelData = new SOSpawnLevelData();
                data.soSpawnLevelData.ClearAndInitLength(1);
                data.soSpawnLevelData.levelDatas[0].idZombieList.AddRange(levelZombies);
                // The list was filled at index 0 while the level being played is 1, so level
                // numbers run one ahead of the index.
                data.levelPlaying = 1;
                profile.SetActive(true);
            }
            var e = World.CreateEntity("VFXSpawner");
            e.SetActive(false);
            Vfx = e.AddComponent<VFXSpawner>();
            author?.Invoke(Vfx);
            // Skipped as soon as the callback has registered anything, so an authored fixture
            // holds just its own entries.
            if (Vfx.particleDictionary.Count == 0 && Vfx.transformDictionary.Count == 0) VfxSpawnerTemplate.Fill(World, Vfx);
            e.SetActive(true);
            Step();
        }

        /// <summary>Ends the world: the profile is a run-long singleton, left alive it would stand in for the next test's.</summary>
        public void Dispose() => game.Dispose();

        public void Step() => game.Frame();

        public void Seconds(float s) => game.RunGameSeconds(s);

        public Pool Auto(string template) => World.Pools.Get($"{VFXSpawner.POOL_KEY_VFX_AUTODESPAWN}/{template}")!;
        public Pool NonAuto(string template) => World.Pools.Get($"{VFXSpawner.POOL_KEY_VFX_NON_AUTODESPAWN}/{template}")!;

        /// <summary>
        /// Picks the items of the effect layer out of a freshly built draw list. The order is that
        /// of building, since the list is not sorted here.
        /// </summary>
        public List<DrawItem> EffectItems()
        {
            var list = World.BuildDrawList();
            var found = new List<DrawItem>();
            foreach (var item in list.Items) if (item.Layer == EffectLayer) found.Add(item);
            return found;
        }
    }

    private static List<T> All<T>(World world) where T : class
    {
        var list = new List<T>();
        world.FindAll(list);
        return list;
    }

    /// <summary>
    /// Keeps the last active effect owned by the pool, so it identifies an effect reliably while a
    /// single one is showing. With none active the type assertion fails on null.
    /// </summary>
    private static FrameEffect Playing(Pool pool, World world)
    {
        FrameEffect? found = null;
        foreach (var fx in All<FrameEffect>(world))
            if (pool.Owns(fx.Entity) && fx.Entity.ActiveSelf) found = fx;
        return Assert.IsType<FrameEffect>(found);
    }

    [Theory]
    [InlineData(VFXENumKey.ONHIT_ZOMBIE_DEAD, "vfxZombieDead", 10)]
    // A hit burst is grown at battle start to the cap of the default yard: 2 × 6 lanes × 10 rows.
    [InlineData(VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE, "vfxZombieImpactPolice", 120)]
    [InlineData(VFXENumKey.UI_BATTLE_HERO_SPAWN, "vfxHeroSpawn", 0)]
    public void An_auto_effect_plays_its_frames_once_then_returns_to_its_pool_and_is_reused(VFXENumKey key, string template, int preloaded)
    {
        using var f = new Fixture();
        var info = EffectTemplates.List(f.World.Assets)[key.ToString()];
        var at = new Vector2(0.7f, -1.2f);
        f.Vfx.ShowVFX_Zombie_OnHit(key, at, 0, 0);
        var pool = f.Auto(template);
        // A preloaded pool must serve the first request without growing, so 120 stays 120. A pool
        // with no preload has to build its first instance, hence at least 1.
        Assert.Equal(Math.Max(preloaded, 1), pool.Created);
        var fx = Playing(pool, f.World);
        Assert.Equal(at, fx.Transform.Position);

        var seen = new List<string>();
        var length = info.frames.Count / info.fps;
        // Half a frame short of the full length, so rounding in the clock cannot add a pass after
        // the effect has already ended.
        var end = f.World.Clock.Time + length - Frame / 2;
        while (f.World.Clock.Time < end)
        {
            var items = f.EffectItems();
            var drawn = Assert.Single(items);
            // The template size is in world units and applies to the longer side, so it is scaled
            // to pixels and compared within one pixel.
            Assert.Equal(info.size * f.World.Camera.PixelsPerUnit, MathF.Max(drawn.Size.X, drawn.Size.Y), 1f);
            var name = fx.View.Sprite!.Name;
            // One picture can last several game frames, so repeats in a row are collapsed: A A B B
            // becomes A B. A loop back to the first picture would still be recorded and fail the
            // comparison.
            if (seen.Count == 0 || seen[^1] != name) seen.Add(name);
            f.Step();
        }
        Assert.Equal(info.frames, seen);

        f.Seconds(4 * Frame);
        Assert.False(fx.Entity.ActiveSelf);
        Assert.Empty(f.EffectItems());
        Assert.Equal(pool.Created, pool.IdleCount);

        f.Vfx.ShowVFX_Zombie_OnHit(key, Vector2.Zero, 0, 0);
        Assert.Equal(Math.Max(preloaded, 1), pool.Created);
        // Getting the same instance from a pool holding many idle ones means that the one returned
        // last is handed out first. Its frame must be 0 again, or a reused burst would start at
        // its end.
        Assert.Same(fx, Playing(pool, f.World));
        Assert.Equal(0, fx.Frame);
    }

    [Theory]
    [InlineData(VFXENumKey.DEFAULT_NULL)]
    [InlineData(VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD)]
    public void The_empty_and_explosion_keys_show_nothing(VFXENumKey key)
    {
        using var f = new Fixture();
        f.Vfx.ShowVFX_Hero_OnHit(key, Vector2.Zero, 0, 0);
        f.Vfx.ShowVFX_Zombie_OnHit(key, Vector2.Zero, 0, 0);
        f.Vfx.ShowVFX_UI_Battle_AutoDespawn(key, Vector2.Zero, 0, 0);
        f.Step();
        Assert.Empty(f.EffectItems());
        // The request log must be empty as well, so these keys are turned away before anything is
        // recorded, not merely left undrawn.
        Assert.Empty(f.Vfx.requested);
    }

    [Fact]
    public void The_layer_offset_moves_the_drawing_order_and_never_piles_up_across_reuses()
    {
        using var f = new Fixture();

        f.Vfx.ShowVFX_Hero_OnHit(VFXENumKey.ONHIT_BUS_IMPACT, Vector2.Zero, 0, 7);
        f.Step();
        Assert.Equal(7, Assert.Single(f.EffectItems()).Order);
        f.Seconds(2);
        Assert.Empty(f.EffectItems());

        // The second request reuses the instance that carried offset 7. If offsets were added to
        // the previous order it would now draw at 10 instead of 3.
        f.Vfx.ShowVFX_Hero_OnHit(VFXENumKey.ONHIT_BUS_IMPACT, Vector2.Zero, 0, 3);
        f.Step();
        Assert.Equal(3, Assert.Single(f.EffectItems()).Order);
        Assert.Equal(1, f.Auto("vfxBusImpact").Created);
    }

    [Fact]
    public void Two_effects_at_different_depths_draw_in_the_order_of_their_offsets()
    {
        using var f = new Fixture();
        // The left effect is asked for first yet has the higher offset. After sorting, x = 1 comes
        // before x = -1, which the order of creation alone would not give.
        f.Vfx.ShowVFX_Zombie_OnHit(VFXENumKey.ONHIT_ZOMBIE_DEAD, new Vector2(-1, 0), 0, 40);
        f.Vfx.ShowVFX_Zombie_OnHit(VFXENumKey.ONHIT_ZOMBIE_DEAD, new Vector2(1, 0), 0, 5);
        f.Step();
        var list = f.World.BuildDrawList();
        list.Sort();
        var xs = new List<float>();
        foreach (var item in list.Items) if (item.Layer == EffectLayer) xs.Add(item.Position.X);
        Assert.Equal(2, xs.Count);
        Assert.True(xs[0] > xs[1], "the deeper offset (left effect) must draw last");
    }

    [Theory]
    [InlineData(StateZBodyPart.Hand, false, 1.1f)]
    [InlineData(StateZBodyPart.Roller, true, 1.1f)]
    [InlineData(StateZBodyPart.BarrelDestroy, false, ZBodyParts.WaitSeconds)]
    [InlineData(StateZBodyPart.TumbleWeed, true, ZBodyParts.WaitSeconds)]
    public void A_body_part_falls_and_goes_back_to_its_pool_when_its_fall_ends(StateZBodyPart state, bool flip, float lifetime)
    {
        using var f = new Fixture();
        var pool = f.NonAuto(ZBodyPartsTemplate.NAME);
        Assert.Equal(VFXSpawner.AutoCap, pool.IdleCount);
        f.Vfx.ShowVFX_ZBodyDrop(new Vector2(0.5f, 1f), 12, state, flip);
        // One part leaves the idle set at once, without a step in between, and the preloaded pool
        // does not have to grow for it.
        Assert.Equal(VFXSpawner.AutoCap - 1, pool.IdleCount);
        ZBodyParts? part = null;
        foreach (var p in All<ZBodyParts>(f.World)) if (p.Entity.ActiveSelf) part = p;
        Assert.NotNull(part);
        // A flipped part is mirrored across x and also flattened to 0.8 of its height; an
        // unflipped one keeps its full scale.
        Assert.Equal(flip ? new Vector2(-1f, 0.8f) : Vector2.One, part.Transform.LocalScale);
        Assert.Equal(state, part.State);

        // The end of the fall is bracketed by 0.15 s on both sides: for a lifetime of 1.1 s the
        // part is active at 0.95 s and gone by 1.25 s.
        f.Seconds(lifetime - 0.15f);
        Assert.True(part.Entity.ActiveSelf);
        f.Seconds(0.3f);
        Assert.False(part.Entity.ActiveSelf);
        Assert.Equal(VFXSpawner.AutoCap, pool.IdleCount);
    }

    [Fact]
    public void A_falling_piece_starts_at_the_zombies_depth_and_drops_behind_the_characters()
    {
        using var f = new Fixture();
        f.Vfx.ShowVFX_ZBodyDrop(Vector2.Zero, 12, StateZBodyPart.Javelin, false);
        ZBodyParts? part = null;
        foreach (var p in All<ZBodyParts>(f.World)) if (p.Entity.ActiveSelf) part = p;
        var piece = part!.bodyPartSpriteRef!;
        Assert.Equal("Javelin", piece.SkinName);
        Assert.Equal(12, piece.Order);
        // The order falls from the zombie's 12 to 1 during the fall. One more second lets the part
        // go back to its pool, so that the next drop can reuse it.
        f.Seconds(0.6f);
        Assert.Equal(1, piece.Order);
        f.Seconds(1f);
        f.Vfx.ShowVFX_ZBodyDrop(Vector2.Zero, 4, StateZBodyPart.Hand, false);
        Assert.Equal(4, piece.Order);   // the same piece, reused from its authored order
    }

    [Fact]
    public void The_shipped_art_registers_no_rank_aura()
    {
        using var f = new Fixture();
        // The range runs one past the ranks 0 to 4 at both ends, so the null result covers unknown
        // ranks too.
        for (var rank = -1; rank <= 5; rank++) Assert.Null(f.Vfx.ShowVFX_UI_Battle_Spawn_Aura(rank, Vector2.Zero, 0, 0));
    }

    /// <summary>
    /// Ranks 0 to 4 each have an aura of their own, while -1 falls to the legendary one, the same
    /// as rank 4.
    /// </summary>
    [Theory]
    [InlineData(0, VFXENumKey.UI_BATTLE_REC_AURA_COMMON)]
    [InlineData(1, VFXENumKey.UI_BATTLE_REC_AURA_UNCOMMON)]
    [InlineData(2, VFXENumKey.UI_BATTLE_REC_AURA_RARE)]
    [InlineData(3, VFXENumKey.UI_BATTLE_REC_AURA_EPIC)]
    [InlineData(4, VFXENumKey.UI_BATTLE_REC_AURA_LEGENDARY)]
    [InlineData(-1, VFXENumKey.UI_BATTLE_REC_AURA_LEGENDARY)]
    public void An_authored_aura_is_spawned_by_rank_stays_until_given_back_and_is_reused(int rank, VFXENumKey key)
    {
        // This second world supplies the aura templates, which must exist before the tested
        // spawner is activated. It is declared first and therefore disposed last, so the templates
        // outlive the world that uses them.
        using var source = new Fixture();
        using var f = new Fixture(v =>
        {
            foreach (var k in new[] { VFXENumKey.UI_BATTLE_REC_AURA_COMMON, VFXENumKey.UI_BATTLE_REC_AURA_UNCOMMON, VFXENumKey.UI_BATTLE_REC_AURA_RARE,
                         VFXENumKey.UI_BATTLE_REC_AURA_EPIC, VFXENumKey.UI_BATTLE_REC_AURA_LEGENDARY })
                v.particleDictionary[k] = EffectTemplates.Find(source.World, "UI_BATTLE_HERO_BUFF", k.ToString())!;
        });
        // Two worlds are alive at this point, so the static current world is pointed at the one
        // under test before anything is spawned.
        World.Current = f.World;
        var aura = f.Vfx.ShowVFX_UI_Battle_Spawn_Aura(rank, new Vector2(1, 2), 0, 5);
        Assert.NotNull(aura);
        Assert.Equal(key.ToString(), aura.Name);
        Assert.Equal(5, aura.GetComponent<SpriteRenderer>()!.Order);

        f.Seconds(3);
        Assert.True(aura.ActiveSelf);   // no auto-despawn from this pool
        f.Vfx.DespawnVFX_UI_Battle(aura);
        Assert.False(aura.ActiveSelf);
        // Asked for by key this time, the aura comes from the same pool as when asked for by rank.
        // Its order becomes 2, not 5 plus 2.
        Assert.Same(aura, f.Vfx.ShowVFX_UI_Battle_Spawn_Aura(key, Vector2.Zero, 0, 2));
        Assert.Equal(2, aura.GetComponent<SpriteRenderer>()!.Order);
    }

    [Fact]
    public void A_javelin_is_spawned_and_given_back_while_other_keys_spawn_no_bullet()
    {
        using var f = new Fixture();
        var javelin = f.Vfx.SpawnBullet(VFXENumKey.BULLET_ZJAVELIN, new Vector2(0, 3), 0);
        Assert.NotNull(javelin);
        Assert.NotNull(javelin.GetComponent<ZBulletBase>());
        Assert.Equal("bullet/javelin_zombie", javelin.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        f.Seconds(2);
        Assert.True(javelin.ActiveSelf);
        f.Vfx.Despawn_Bullet(javelin);
        Assert.False(javelin.ActiveSelf);
        Assert.Same(javelin, f.Vfx.SpawnBullet(VFXENumKey.BULLET_ZJAVELIN, Vector2.Zero, 0));
        // This key does have an effect registered, as other tests show, but it is no bullet, so
        // the bullet path returns null rather than spawning a burst.
        Assert.Null(f.Vfx.SpawnBullet(VFXENumKey.ONHIT_ZOMBIE_DEAD, Vector2.Zero, 0));
    }

    [Fact]
    public void Steady_frames_of_recurring_effects_and_body_parts_allocate_nothing()
    {
        using var f = new Fixture();
        // Drives one repeatable mix of requests, used first as warm-up and then as the measured
        // run. Both must follow the same pattern, or the second could allocate for something not
        // yet seen.
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                if (i % 6 == 0)
                {
                    f.Vfx.ShowVFX_Zombie_OnHit(VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE, new Vector2(i % 5 - 2, 1), 0, i % 9);
                    f.Vfx.ShowVFX_Hero_OnHit(VFXENumKey.ONHIT_HERO_UNDER_ATTACK, new Vector2(0, -2), 0, 3);
                }
                if (i % 30 == 0)
                {
                    f.Vfx.ShowVFX_UI_Battle_AutoDespawn(VFXENumKey.UI_BATTLE_HERO_MERGE, Vector2.Zero, 0, 5);
                    // The state changes every 30 frames and cycles through ten values, so one
                    // cycle takes 300 frames. The warm-up of 1800 goes through six cycles and the
                    // measured 900 through three.
                    f.Vfx.ShowVFX_ZBodyDrop(new Vector2(1, 0), 4, (StateZBodyPart)(i / 30 % 10), i % 60 == 0);
                }
                if (i % 90 == 0) f.Vfx.Despawn_Bullet(f.Vfx.SpawnBullet(VFXENumKey.BULLET_ZJAVELIN, Vector2.Zero, 0)!);
                f.Step();
                // Building the draw list belongs to each frame's cost, so its allocations count as
                // well.
                f.World.BuildDrawList();
            }
        }
        Run(1800);   // pools and the request log fill up
        // The counter covers this thread alone, so work on other threads cannot disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(900);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, false, false)]
    [InlineData(new[] { 0, 6 }, true, false)]
    [InlineData(new[] { 7 }, false, true)]
    [InlineData(new[] { 6, 2, 7 }, true, true)]
    public void Guitar_impacts_and_javelins_are_preloaded_only_for_levels_with_those_zombies(int[] zombies, bool guitar, bool javelin)
    {
        using var f = new Fixture(levelZombies: zombies);
        // A pool that was never created counts as zero idle, so the check accepts either no pool
        // or an empty one. In these cases zombie 6 brings the guitar impacts and zombie 7 the
        // javelins.
        Assert.Equal(guitar ? 20 : 0, f.World.Pools.Get($"{VFXSpawner.POOL_KEY_VFX_AUTODESPAWN}/vfxHeroUnderZGuitarImpact")?.IdleCount ?? 0);
        Assert.Equal(javelin ? 20 : 0, f.World.Pools.Get($"{VFXSpawner.POOL_KEY_VFX_NON_AUTODESPAWN}/{ZJavelinTemplate.NAME}")?.IdleCount ?? 0);
        // These two pools have the same size in each case, so the level list does not affect them.
        Assert.Equal(VFXSpawner.AutoCap, f.Auto("vfxHeroUnderAttack").IdleCount);
        Assert.Equal(2, f.Auto("vfxZombieImpactFanBoy").IdleCount);
    }

    [Fact]
    public void A_burst_asked_for_beyond_its_cap_restarts_the_oldest_showing_instead_of_building_more()
    {
        using var f = new Fixture();
        var cap = VFXSpawner.AutoCap;
        // No frame is stepped in this loop, so every burst is still showing. The rising y gives
        // each its own position, with the oldest at the origin, which lets the last check tell
        // which one was taken.
        for (var i = 0; i < cap; i++) f.Vfx.ShowVFX_Zombie_OnHit(VFXENumKey.ONHIT_ZOMBIE_DEAD, new Vector2(0, i * 0.01f), 0, 0);
        var pool = f.Auto("vfxZombieDead");
        Assert.Equal(cap, pool.Created);
        Assert.Equal(0, pool.IdleCount);

        var far = new Vector2(2.5f, 4f);
        f.Vfx.ShowVFX_Zombie_OnHit(VFXENumKey.ONHIT_ZOMBIE_DEAD, far, 0, 0);

        Assert.Equal(cap, pool.Created);
        var moved = All<FrameEffect>(f.World).Where(e => e.Entity.ActiveSelf && e.Transform.Position == far).ToList();
        Assert.Single(moved);
        Assert.Equal(0, moved[0].Frame);
        Assert.DoesNotContain(All<FrameEffect>(f.World), e => e.Entity.ActiveSelf && e.Transform.Position == Vector2.Zero);
    }
}
