/*
 * Runs the wagon boss through its whole life in a stepped battle: entry over several lanes,
 * catching pullers in its slots, attacking, raging, breaking into a driver on foot, and coming
 * back from the pool. WagonBattle.Start releases the boss, and Boss and Pullers fetch it and the
 * zombies in its slots. Most tests run 0.1 seconds or more before they look, so the first pullers
 * are caught. The lane counts of the yard are compared as well, because the boss counts in each
 * lane it covers and has to give these lanes back.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.WagonBattle;

namespace YardSiege.Game.Tests.Zombies;

/// <summary>The wagon boss headless through the engine loop: its lanes and slots, pullers, rage, the crush and the break.</summary>
public sealed class WagonTests
{
    /// <summary>
    /// The six slots reach from col - 2 to col + 3, cut to lanes 1 to 6. Column 1 would cover -1 to
    /// 4, so slots 0 and 1 stay off and lanes 1 to 4 remain. A request for lane 6 is moved to
    /// column 5.
    /// </summary>
    [Theory]
    [InlineData(6, 5, new[] { 3, 4, 5, 6 }, new[] { 0, 1, 2, 3 })]
    [InlineData(3, 3, new[] { 1, 2, 3, 4, 5, 6 }, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(1, 1, new[] { 1, 2, 3, 4 }, new[] { 2, 3, 4, 5 })]
    [InlineData(4, 4, new[] { 2, 3, 4, 5, 6 }, new[] { 0, 1, 2, 3, 4 })]
    public void A_wagon_stands_in_its_column_covers_its_lanes_and_activates_the_slots_over_them(int requested, int col, int[] lanes, int[] activeSlots)
    {
        using var b = Start(requested);
        var w = Boss(b);
        Assert.Equal(col, w.col);
        Assert.Equal(lanes, w.WagonStick.colList.Select(l => (int)l));
        Assert.Equal(lanes, w.CartLanes);
        var slots = w.wagonItem.WagonSlotArr;
        Assert.Equal(activeSlots, Enumerable.Range(0, 6).Where(k => slots[k].IsActive));
        foreach (var k in activeSlots) Assert.Equal(k + col - 2, slots[k].Col);
        // The boss counts once in each covered lane; the four first pullers in their own.
        var expected = new int[6];
        // For column 3 this gives one in each of six lanes and one more for each of the four
        // pullers, ten in all.
        foreach (var l in lanes) expected[l - 1]++;
        foreach (var p in Pullers(w)) expected[p.col - 1]++;
        Assert.Equal(4, Pullers(w).Count);
        Assert.Equal(expected, LaneCounts(b));
    }

    [Fact]
    public void Four_entries_come_back_in_order_and_from_five_the_chosen_land_in_reverse_order_each_equally_often()
    {
        var into = new int[4];
        // Four entries leave nothing to choose, so they keep their order even when each draw is 1.
        Assert.Equal([2, 3, 4, 5], WagonItem.SelectAndShuffle4OutOfList([2, 3, 4, 5], into, () => 1f));
        // Draws of 0 take every entry until four are chosen: the first chosen ends up last.
        Assert.Equal([3, 2, 1, 0], WagonItem.SelectAndShuffle4OutOfList([0, 1, 2, 3, 4], into, () => 0f));

        // The fixed seed makes the shares the same on each run.
        var rng = new Random(7);
        var chosen = new int[6];
        const int runs = 6000;
        for (var i = 0; i < runs; i++)
        {
            var pick = WagonItem.SelectAndShuffle4OutOfList([0, 1, 2, 3, 4], into, () => (float)rng.NextDouble());
            Assert.Equal(4, pick.Distinct().Count());
            foreach (var k in pick) chosen[k]++;
            // Reverse list order: the array is strictly decreasing.
            for (var j = 1; j < 4; j++) Assert.True(pick[j - 1] > pick[j]);
        }
        // Four of five entries are taken, so each should appear in 0.8 of the runs. Over 6000 runs
        // the standard deviation is about 0.005, which makes the band of 0.03 on either side wide
        // enough for chance but too narrow for a biased choice.
        for (var k = 0; k < 5; k++) Assert.InRange(chosen[k] / (float)runs, 0.77f, 0.83f);
    }

    [Fact]
    public void The_first_pullers_are_caught_and_walk_at_the_carts_speed_while_the_cart_rolls_with_them()
    {
        // The plain zombies are faster than the cart, 12 against 5, so equal speeds can only mean
        // that the pullers took over the cart's.
        using var b = Start(plainSpm: 12);
        var w = Boss(b);
        b.Run(0.1f);
        var pullers = Pullers(w);
        Assert.Equal(4, pullers.Count);
        Assert.All(pullers, p => Assert.True(p.isPullingWagon));
        Assert.All(pullers, p => Assert.Equal(w.speedMove, p.speedMove));
        var y0 = w.Transform.Position.Y;
        var py0 = pullers.Select(p => p.Transform.Position.Y).ToArray();
        b.Run(1f);
        // Zombies walk towards smaller Y, so the start minus the present position is the way
        // covered.
        var dy = y0 - w.Transform.Position.Y;
        Assert.True(dy > 0.1f, $"the cart moved {dy}");
        for (var i = 0; i < pullers.Count; i++) Assert.Equal(dy, py0[i] - pullers[i].Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_cart_without_pullers_stands_still_until_a_zombie_walks_into_an_active_slot()
    {
        using var b = Start(leader: false);
        var w = Boss(b);
        b.Run(0.1f);
        // Killing the first pullers empties the slots, which takes away what moves the cart.
        KillAllButBoss(b);
        var y0 = w.Transform.Position.Y;
        b.Run(2f);
        Assert.Equal(y0, w.Transform.Position.Y);
        Assert.True(w.wagonItem.IsAllSlotEmpty());

        // In column 3 the cart covers all six lanes, so a zombie put into lane 2 at the cart's own
        // row has an active slot to walk into.
        b.Spawner.SpawnOneZombie(2, w.row, ZCode.ZNormal, 1, false);
        b.Run(1f);
        var caught = Pullers(w);
        Assert.Single(caught);
        Assert.Equal(2, caught[0].col);
        Assert.True(w.Transform.Position.Y < y0 - 0.05f, "the cart never rolled with its new puller");
    }

    [Fact]
    public void While_the_cart_attacks_a_zombie_caught_in_a_slot_stands_still_at_once_and_walks_on_when_the_attack_ends()
    {
        using var b = Start();
        var w = Boss(b);
        b.Run(0.1f);
        // Two rows ahead is near enough to be attacked but not to be touched, so the hero lives
        // and the attack goes on.
        var hero = b.PlaceHero(w.row - 2, 5);
        Assert.True(b.RunUntil(() => w.IsZWagonAttacking(), 2), "the cart never attacked the hero two rows ahead");
        b.Run(0.1f);
        Assert.All(Pullers(w), p => Assert.True(p.isForcedStop));
        // Four pullers in six active slots leave two free, and a lane without a slot gives null,
        // which the pattern skips.
        var lane = Enumerable.Range(1, 6).First(l => w.wagonItem.SlotOfLane(l) is { } s && s.IsSlotEmpty());
        b.Spawner.SpawnOneZombie(lane, w.row, ZCode.ZNormal, 1, false);
        var slot = w.wagonItem.SlotOfLane(lane)!;
        Assert.True(b.RunUntil(() => !slot.IsSlotEmpty(), 2), "the zombie never walked into the slot");
        var z = slot.zombieList.Single();
        // The others were stopped when the attack began. This zombie came later, so the slot has
        // to stop it as it is caught.
        Assert.True(z.isForcedStop);
        var y = z.Transform.Position.Y;
        b.Run(1f);
        Assert.Equal(y, z.Transform.Position.Y);
        Assert.True(hero.hpCurrent < hero.HP, "the cart's blow never landed");

        // Taking the hero away ends the attack, and that must release the late zombie too.
        b.Yard.RemoveHeroFromCell(hero.row, hero.col);
        Assert.True(b.RunUntil(() => !w.isAttacking, 3));
        b.Run(0.5f);
        Assert.False(z.isForcedStop);
        Assert.True(z.Transform.Position.Y < y);
    }

    [Fact]
    public void A_hero_the_cart_touches_is_crushed_and_one_two_rows_ahead_is_only_hit()
    {
        using var b = Start();
        var w = Boss(b);
        b.Run(0.1f);
        var ahead = b.PlaceHero(w.row - 2, 4);
        var touched = b.PlaceHero(w.row - 1, 6);
        // The number of blows in this time is left open. The last check accepts any whole multiple
        // of one blow, while the check before it makes sure that at least one landed.
        b.Run(2.5f);
        Assert.True(touched.hpCurrent <= 0, "the hero under the cart survived");
        Assert.True(ahead.hpCurrent > 0 && ahead.hpCurrent < ahead.HP, $"hero two rows ahead: {ahead.hpCurrent} of {ahead.HP}");
        // The blow is 1.1 times the attack, levelled.
        Assert.Equal(0, (ahead.HP - ahead.hpCurrent) % ahead.GetDamageInflict((int)(w.attackPoint * 1.1f), 0));
    }

    [Fact]
    public void Bullets_in_a_lane_with_a_puller_hurt_the_puller_and_elsewhere_the_cart_with_the_bus_impact()
    {
        using var b = Start();
        var w = Boss(b);
        b.Run(0.1f);
        var pulled = Pullers(w)[0];
        // The bullets need one lane with a puller and one whose active slot is empty, where
        // nothing stands between them and the cart.
        var emptyLane = Enumerable.Range(1, 6).First(l => w.wagonItem.SlotOfLane(l) is { } s && s.IsSlotEmpty());
        var shooter = b.PlaceHero(1, 1);

        Fire(b, shooter, pulled.col, pulled.Transform.Position.X, w);
        Assert.Equal(WagonBattle.CART_HP, w.HP);
        Assert.True(pulled.HP < pulled.maxHp || !pulled.isAlive);
        // The list of requested effects keeps growing, so the absence of the bus impact has to be
        // checked before the cart itself is shot.
        Assert.DoesNotContain(b.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_BUS_IMPACT);

        var x = b.Yard.GetPosYardCell(0, emptyLane).X;
        Fire(b, shooter, emptyLane, x, w);
        Assert.True(w.HP < WagonBattle.CART_HP);
        Assert.Contains(b.Vfx.requested, r => r.Key == VFXENumKey.ONHIT_BUS_IMPACT);
    }

    /// <summary>
    /// Fires one bullet from 1.6 below the cart's position and returns once it has touched
    /// something. The shooter stands in lane 1 whatever the target, so the lane is written into the
    /// bullet by hand.
    /// </summary>
    private static void Fire(ZombieBattle b, YardSiege.Game.Heroes.HeroBase shooter, int lane, float x, ZWagon w)
    {
        var bullet = b.Manager.GetBullet(shooter, new System.Numerics.Vector2(x, w.Transform.Position.Y - 1.6f));
        bullet.damage = 50;
        bullet.OnFire(0, VFXENumKey.DEFAULT_NULL);
        bullet.lane = lane;
        Assert.True(b.RunUntil(() => bullet.isTouch, 2), "the bullet never touched the wagon");
    }

    [Fact]
    public void Rage_grows_by_twenty_every_two_seconds_and_a_full_bar_summons_four_zombies_of_the_level_one_row_below()
    {
        using var b = Start(leader: false);
        var w = Boss(b);
        b.Run(0.1f);
        KillAllButBoss(b);
        Assert.Equal(0, w.rageWagon.Rage);
        // The extra 0.05 seconds put each check just past a two second tick, so 20 and 40 are read
        // after the rise and well before the next one.
        b.Run(2.05f);
        Assert.Equal(20, w.rageWagon.Rage);
        b.Run(2.05f);
        Assert.Equal(40, w.rageWagon.Rage);

        // Earlier requests of the same effect are counted first, so that just the four of this
        // summoning are compared.
        var before = b.Vfx.requested.Count(r => r.Key == VFXENumKey.ZWAGON_SPAWN_SKILL);
        // At 20 every two seconds, 110 seconds leave room for about 1100 more points.
        Assert.True(b.RunUntil(() => w.rageWagon.IsRageFull(), 110), $"rage stuck at {w.rageWagon.Rage}");
        // Five active zombies are the boss and the four summoned.
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 5, 3), "no summoning");
        var summoned = b.Spawner.ActiveZombieList.Where(z => z != w).ToList();
        Assert.All(summoned, z => Assert.NotEqual(ZCode.ZWagon, z.id));
        Assert.All(summoned, z => Assert.Equal(w.row - 1, z.row));
        Assert.Equal(4, summoned.Select(z => z.col).Distinct().Count());
        Assert.Equal(before + 4, b.Vfx.requested.Count(r => r.Key == VFXENumKey.ZWAGON_SPAWN_SKILL));
        // The bar is empty one step after the zombies have appeared, not necessarily in the same
        // step.
        b.Step();
        Assert.Equal(0, w.rageWagon.Rage);
        Assert.False(w.confirmPassiveAttack);
    }

    [Theory]
    [InlineData(0.4f, ZWagon.SKIN_CART_4, 1)] // 60 % to 20 %: the skins between are skipped
    [InlineData(0.3f, ZWagon.SKIN_CART_2, 1)] // 100 % to 70 %
    [InlineData(0.6f, ZWagon.SKIN_CART_3, 2)] // 100 % to 40 %: two planks
    public void A_hit_puts_on_the_damage_skin_of_where_it_lands_once_with_its_planks(float fraction, string skin, int planks)
    {
        using var b = Start();
        var w = Boss(b);
        b.Run(0.1f);
        // Only the SKIN_CART_4 case starts from a damaged cart. The parts are counted after this
        // first hit, so its planks do not add to those of the hit under test.
        if (skin == ZWagon.SKIN_CART_4) w.OnHit((int)(0.4f * w.maxHp), VFXENumKey.DEFAULT_NULL);
        var parts = ActiveParts(b);
        w.OnHit((int)(fraction * w.maxHp), VFXENumKey.DEFAULT_NULL);
        Assert.Equal(skin, w.skeletonAnimRef.SkinName);
        Assert.Equal(planks, ActiveParts(b) - parts);
        Assert.True(w.isWagonExist);
    }

    [Fact]
    public void A_hit_on_the_cart_shows_on_the_boss_bar_lights_the_lost_part_for_a_second_and_fills_the_rage()
    {
        using var b = Start(leader: false);
        var w = Boss(b);
        b.Run(0.1f);
        var bar = w.wagonHealthBarUI;
        Assert.Equal(1f, bar.FillFraction, 3);
        Assert.False(bar.healthBarHighlight!.Visible);
        var rage = w.rageWagon.Rage;
        // The loss after defence is worked out before the hit, and the rage expected below is
        // derived from it.
        var lost = w.GetDamageInflict(100, w.additionalDEF);
        w.OnHit(100, VFXENumKey.DEFAULT_NULL);
        Assert.Equal((float)w.HP / w.maxHp, bar.FillFraction, 3);
        Assert.True(bar.healthBarHighlight.Visible);
        // Rage rises by the lost share of the hit points times 2000, cut to a whole number and at
        // least 1: losing a twentieth gives about 100.
        Assert.Equal(rage + Math.Max(1, (int)((float)lost / w.maxHp * 2000)), w.rageWagon.Rage);
        Assert.False(w.zHealthBar.IsShowing);   // the small bar stays off while the cart stands
        b.Run(1.1f);
        Assert.False(bar.healthBarHighlight.Visible);
        Assert.True(bar.healthBar!.Visible);
    }

    /// <summary>
    /// Counts the body parts that are active in the scene. Inactive ones are left out, so a
    /// difference between two counts gives the planks just thrown.
    /// </summary>
    private static int ActiveParts(ZombieBattle b)
    {
        var parts = new List<ZBodyParts>();
        b.World.FindAll(parts);
        return parts.Count(p => p.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void The_break_frees_the_pullers_and_leaves_the_driver_as_a_cowboy_in_one_middle_lane_and_every_lane_ends_at_zero()
    {
        using var b = Start(3, leader: true);
        var w = Boss(b);
        b.Run(0.5f);
        var pullers = Pullers(w);
        Assert.Equal(4, pullers.Count);
        // The hit is ten times the cart's hit points, yet the driver starts with its full 300:
        // damage beyond the cart's end is not passed on.
        w.OnHit(10 * WagonBattle.CART_HP, VFXENumKey.DEFAULT_NULL);

        Assert.False(w.isWagonExist);
        Assert.True(w.isAlive);
        Assert.Equal(ZCode.ZCowboy, w.id);
        Assert.Equal(WagonBattle.DRIVER_HP, w.HP);
        // The driver may land in lane 3 or 4, so the counts below are built from the lane it
        // really took.
        Assert.Contains(w.col, new[] { 3, 4 });
        Assert.Equal(ZWagon.SKIN_DRIVER, w.skeletonAnimRef.SkinName);
        Assert.All(pullers, p => Assert.False(p.isPullingWagon || p.isForcedStop));
        Assert.All(pullers, p => Assert.Equal(p.originalSpeed, p.speedMove));
        Assert.True(w.wagonItem.IsAllSlotEmpty());
        // The boss now counts in its one lane instead of six. With the four freed zombies that
        // makes five in all, where there were ten.
        var expected = new int[6];
        expected[w.col - 1]++;
        foreach (var p in pullers) expected[p.col - 1]++;
        Assert.Equal(expected, LaneCounts(b));

        // The driver walks (and is hit) as a cowboy; the freed zombies walk ahead of it on their own.
        var y = w.Transform.Position.Y;
        b.Run(1f);
        Assert.True(w.Transform.Position.Y < y);
        Assert.Equal(ZCowboy.ANIM_WALK, w.skeletonAnimRef.CurrentAnimation(0));

        // A lane count left over from the cart would show here as a number other than zero.
        foreach (var z in b.Spawner.ActiveZombieList.ToList()) z.OnHit(1_000_000, VFXENumKey.DEFAULT_NULL);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 0, 5));
        Assert.Equal(new int[6], LaneCounts(b));
    }

    [Fact]
    public void The_wagon_logs_its_break_with_the_drivers_lane_and_its_entry_over_the_carts_lanes()
    {
        using var b = Start(2);
        var w = Boss(b);
        var lines = new List<string>();
        b.World.Log.Line += (_, line) => lines.Add(line);
        b.Run(0.2f);
        w.OnHit(10 * WagonBattle.CART_HP, VFXENumKey.DEFAULT_NULL);
        // The log may carry other lines, so just those starting with "wagon" are compared.
        // Matching the whole list also proves that the break is logged once.
        Assert.Equal(["wagon cart broke; its driver fights on in lane " + w.col], lines.Where(l => l.StartsWith("wagon", StringComparison.Ordinal)));

        foreach (var z in b.Spawner.ActiveZombieList.ToList()) z.OnHit(1_000_000, VFXENumKey.DEFAULT_NULL);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 0, 5));
        // Without this the line about the break would stand before the one about the new entry.
        lines.Clear();
        // Column 2 would reach from lane 0 to lane 5, so the message names lanes 1 to 5.
        b.Spawner.SpawnOneZombie(2, 10, ZCode.ZWagon, 1, false);
        Assert.Equal(["wagon boss enters over lanes 1 to 5"], lines.Where(l => l.StartsWith("wagon", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_wagon_taken_again_from_its_pool_has_its_cart_lanes_and_ready_slots_back()
    {
        using var b = Start(2);
        var w = Boss(b);
        b.Run(0.2f);
        w.OnHit(10 * WagonBattle.CART_HP, VFXENumKey.DEFAULT_NULL);
        foreach (var z in b.Spawner.ActiveZombieList.ToList()) z.OnHit(1_000_000, VFXENumKey.DEFAULT_NULL);
        Assert.True(b.RunUntil(() => b.Spawner.ActiveZombieList.Count == 0, 5));

        b.Spawner.SpawnOneZombie(2, 10, ZCode.ZWagon, 1, false);
        var again = Boss(b);
        // It is the same object that broke and died before, so the checks below show that its
        // cart, hit points, slots and bars were really set back.
        Assert.Same(w, again);
        b.Run(0.2f);
        Assert.True(again.isWagonExist);
        Assert.Equal(WagonBattle.CART_HP, again.HP);
        Assert.Equal(4, Pullers(again).Count);
        Assert.Equal([1, 2, 3, 4, 5], again.CartLanes);
        Assert.True(again.wagonHealthBarUI.Enabled && again.rageWagon.Enabled);
    }
}
