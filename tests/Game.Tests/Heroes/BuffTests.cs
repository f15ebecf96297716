/*
 * Checks how hero attack and speed modifiers, and the HUD icons that announce them, react to
 * battle events. The tests build a small battle with one motionless walker, place heroes, raise or
 * end buff keys through the hub or report a wave skip through OnReachWaveTime, and then read
 * ATKFix and SPDFix or the visibility of the icons. Timing matters: a key reaches heroes already
 * on the field at once, while catching up after a placement, a skip bonus and the hiding of an
 * icon are settled in a later step, so a step or run has to come before those checks.
 */
using YardSiege.Engine;
using System.Numerics;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Heroes;
using YardSiege.Game.Tests.Zombies;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;
using K = YardSiege.Game.Heroes.HeroBuffDebuffKey;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Heroes;

[Collection("world")]
public class BuffTests
{
    /// <summary>
    /// Adding and taking back steps such as -0.1 and 0.02 in single precision need not land exactly
    /// on the expected sum, so sums are compared with this margin.
    /// </summary>
    private const float Tol = 1e-5f;

    // A walker that stands still at the top of lane 3 from the start; the first wave lasts long enough.
    private static ZombieBattle Battle() =>
        new(Level("0:1", Wave(120, At(0, (3, 0)))), Plain(hp: 1_000, spd: 0, spm: 0));

    private static HeroBuffAndDebuffAdapter Buffs(HeroBase hero) => hero.GetComponent<HeroBuffAndDebuffAdapter>()!;

    /// <summary>
    /// Picks the modifier a theory row is about; passing !attack reads the other one, which must
    /// stay untouched.
    /// </summary>
    private static float Fix(HeroBase hero, bool attack) => attack ? Buffs(hero).ATKFix : Buffs(hero).SPDFix;

    /// <summary>
    /// Column 0 stands for "no cell" and sends null. A positive column is sent as a cell in row 4;
    /// the heroes these tests slow this way stand in row 1 and still react, so the column is what
    /// counts.
    /// </summary>
    private static void Raise(ZombieBattle b, byte key, int col = 0) =>
        b.Hub.OnActiveBuffAndDebuffHero!.Invoke(key, col > 0 ? new PositionGrid(4, col) : null);

    private static void End(ZombieBattle b, byte key, int col = 0) =>
        b.Hub.OnDeactiveBuffAndDebuffHero!.Invoke(key, col > 0 ? new PositionGrid(4, col) : null);

    /// <summary>
    /// Both rows run the same story on different modifiers: the guitar keys on SPDFix, the
    /// accordion keys on ATKFix. One hero stands in column 2 and one in column 5, so a change bound
    /// to a column can be told from one for the whole field.
    /// </summary>
    [Theory]
    [InlineData(K.DEBUFF_ZGUITAR, K.DEBUFF_ZGUITAR_LOWHP, false)]
    [InlineData(K.DEBUFF_ZACCORDION, K.DEBUFF_ZACCORDION_LOWHP, true)]
    public void Musicians_slow_every_hero_once_and_their_low_variant_only_their_column(byte arrive, byte low, bool attack)
    {
        using var b = Battle();
        var near = b.PlaceHero(1, 2);
        var far = b.PlaceHero(1, 5);
        // Lets the new heroes finish catching up with the field first, so that what follows comes
        // from the raised keys alone.
        b.Step();
        float Near() => Fix(near, attack);
        float Far() => Fix(far, attack);

        Raise(b, arrive);
        Raise(b, arrive);   // a second musician of the kind does not add up
        Assert.Equal((-0.1f, -0.1f), (Near(), Far()));
        Assert.Equal(0f, Fix(near, !attack));
        // Two raises over two heroes give two effects, not the four that one per hero and raise
        // would make.
        Assert.Equal(2, b.Vfx.requested.Count(r => r.Key == VFXENumKey.UI_BATTLE_HERO_DEBUFF));

        // One of them falls low in column 2: its arrival ends at the same moment.
        Raise(b, low, col: 2);
        // Two arrivals were raised and one is ended here, so one still counts and the far hero
        // stays at -0.1. The near hero goes to -0.2 and not -0.3: the remaining arrival is not
        // added on top of the low variant, which is worth -0.2 by itself.
        End(b, arrive);
        Assert.Equal(-0.2f, Near(), Tol);
        Assert.Equal(-0.1f, Far(), Tol);

        // It dies: column 2 is back to the other musician's slowdown.
        End(b, low, col: 2);
        Assert.Equal((-0.1f, -0.1f), (Near(), Far()));

        // The other one dies above a quarter: every hero is back to normal.
        End(b, arrive);
        Assert.Equal(0f, Near(), Tol);
        Assert.Equal(0f, Far(), Tol);
    }

    /// <summary>
    /// No arrival key comes first, which isolates the low variant's own amount. Two raises for a
    /// column still give -0.2, but they are counted: the first end changes nothing and the second
    /// one brings the hero back to 0.
    /// </summary>
    [Fact]
    public void A_low_musician_alone_slows_its_column_by_twice_the_step_and_one_without_a_cell_slows_nobody()
    {
        using var b = Battle();
        var hero = b.PlaceHero(1, 2);
        b.Step();

        // With a null cell there is no column to slow, so the hero stays at 0.
        Raise(b, K.DEBUFF_ZGUITAR_LOWHP);
        Assert.Equal(0f, Buffs(hero).SPDFix);

        Raise(b, K.DEBUFF_ZGUITAR_LOWHP, col: 2);
        Raise(b, K.DEBUFF_ZGUITAR_LOWHP, col: 2);
        Assert.Equal(-0.2f, Buffs(hero).SPDFix, Tol);
        End(b, K.DEBUFF_ZGUITAR_LOWHP, col: 2);
        Assert.Equal(-0.2f, Buffs(hero).SPDFix, Tol);
        End(b, K.DEBUFF_ZGUITAR_LOWHP, col: 2);
        Assert.Equal(0f, Buffs(hero).SPDFix, Tol);
    }

    /// <summary>
    /// The kill bonus is 0.02 on attack or 0.05 on speed. A second kill does not add the value
    /// again, but it requests another effect and extends the time.
    /// </summary>
    [Theory]
    [InlineData(K.BUFF_ATK_ZADS_DEAD, true, 0.02f)]
    [InlineData(K.BUFF_SPD_ZADS_DEAD, false, 0.05f)]
    public void Advert_kill_bonuses_apply_once_show_every_time_and_run_out(byte key, bool attack, float value)
    {
        using var b = Battle();
        var hero = b.PlaceHero(1, 2);
        b.Step();
        // Starting from a non-zero value shows that the bonus is added to what is there and later
        // subtracted, not assigned and then reset to 0.
        Buffs(hero).SPDFix = Buffs(hero).ATKFix = -0.1f;   // as under a musician

        Raise(b, key);
        b.Run(2);
        Raise(b, key);
        Assert.Equal(-0.1f + value, Fix(hero, attack), Tol);
        Assert.Equal(-0.1f, Fix(hero, !attack), Tol);
        Assert.Equal(2, b.Vfx.requested.Count(r => r.Key == VFXENumKey.UI_BATTLE_HERO_BUFF));

        // Five seconds per kill from the first one.
        b.Run(7.5f);
        // 2 + 7.5 = 9.5 s after the first kill, still inside the 5 + 5 = 10 s of two kills. The
        // next run reaches 10.5 s, past the end, and leaves just the -0.1 set at the start.
        Assert.Equal(-0.1f + value, Fix(hero, attack), Tol);
        b.Run(1);
        Assert.Equal(-0.1f, Fix(hero, attack), Tol);
    }

    /// <summary>
    /// The walker is turned into a guitar by changing its id and no arrival key is raised, so the
    /// new hero's -0.1 has to come from the zombies found on the field, not from an event it
    /// missed.
    /// </summary>
    [Fact]
    public void A_hero_placed_later_catches_up_with_the_field_one_physics_step_after()
    {
        using var b = Battle();
        b.Step();
        var guitar = b.Zombie(0);
        guitar.id = ZCode.ZGuitar;
        Raise(b, K.BUFF_ATK_ZADS_DEAD);

        var hero = b.PlaceHero(1, 2);
        // Nothing is applied at the moment of placement; the catch-up comes with the next step.
        Assert.Equal((0f, 0f), (Buffs(hero).ATKFix, Buffs(hero).SPDFix));
        b.Step();
        Assert.Equal(-0.1f, Buffs(hero).SPDFix, Tol);
        Assert.Equal(0.02f, Buffs(hero).ATKFix, Tol);

        // A guitar already at a quarter does not slow a new hero, nor does a bonus that ran out.
        guitar.HP = guitar.maxHp / 4;
        // Six seconds outlast the 5 s of the kill bonus, so neither source is left for the hero
        // placed next. Exactly a quarter of the health already counts as low.
        b.Run(6);
        var late = b.PlaceHero(1, 4);
        b.Run(0.1f);
        Assert.Equal((0f, 0f), (Buffs(late).ATKFix, Buffs(late).SPDFix));
    }

    /// <summary>
    /// The rows fit 0.01 of speed per second left, lasting twice that time but no longer than 10 s:
    /// 3 s give 0.03 for 6 s, while 7 s give 0.07 for 10 s and not 14. With 0.4 s left there is no
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(7f, 0.07f, 10f)]
    [InlineData(3f, 0.03f, 6f)]
    [InlineData(0.4f, 0f, 0f)]
    public void Calling_a_wave_early_speeds_the_heroes_up_for_twice_the_time_left(float timeLeft, float need, float seconds)
    {
        using var b = Battle();
        var hero = b.PlaceHero(1, 2);
        b.Step();

        b.Hub.OnReachWaveTime!.Invoke(true, timeLeft);
        // The event itself leaves the hero unchanged; the bonus arrives with the next step.
        Assert.Equal(0f, Buffs(hero).SPDFix);
        b.Step();
        Assert.Equal(need, Buffs(hero).SPDFix, Tol);

        // A hero placed while the bonus runs gets it for what is left.
        HeroBase? late = null;
        // The row without a duration skips this part, as there is no running bonus for a late hero
        // to pick up.
        if (seconds > 0)
        {
            b.Run(seconds / 2);
            late = b.PlaceHero(1, 4);
            b.Step();
            Assert.Equal(need, Buffs(late).SPDFix, Tol);
            // Stops about 0.3 s before the end, for 10 s at 5 + 4.7 = 9.7 s. The last 0.5 s then
            // takes both heroes past it, which shows that the late one got the remaining time and
            // not a full one.
            b.Run(seconds / 2 - 0.3f);
            Assert.Equal(need, Buffs(hero).SPDFix, Tol);
        }
        b.Run(0.5f);
        Assert.Equal(0f, Buffs(hero).SPDFix, Tol);
        if (late != null) Assert.Equal(0f, Buffs(late).SPDFix, Tol);
    }

    /// <summary>
    /// Skip bonuses add up and end separately. The first runs from 0 to 10 s and the second from 2
    /// to 4 s, so the sum is 0.08 just after 2 s, 0.07 at 4.5 s and 0 at 10.5 s.
    /// </summary>
    [Fact]
    public void A_later_skip_that_ends_sooner_takes_back_only_its_own_bonus_and_a_cleared_hero_keeps_none_from_before()
    {
        using var b = Battle();
        var hero = b.PlaceHero(1, 2);
        b.Step();
        b.Hub.OnReachWaveTime!.Invoke(true, 7f);   // 0.07 for 10 s
        b.Run(2f);
        b.Hub.OnReachWaveTime!.Invoke(true, 1f);   // 0.01 for 2 s, over the first
        b.Step();
        Assert.Equal(0.08f, Buffs(hero).SPDFix, Tol);
        b.Run(2.5f);
        Assert.Equal(0.07f, Buffs(hero).SPDFix, Tol);
        b.Run(6f);
        Assert.Equal(0f, Buffs(hero).SPDFix, Tol);

        b.Hub.OnReachWaveTime!.Invoke(true, 7f);
        b.Run(1f);
        hero.DeActiveAllDebuff();                  // as when the hero dies: its bonus is gone at once
        b.Hub.OnReachWaveTime!.Invoke(true, 1f);
        b.Step();
        Assert.Equal(0.01f, Buffs(hero).SPDFix, Tol);
        // Runs past the end of the cleared 7-second skip too: taking its 0.07 back from a hero
        // that no longer has it would leave -0.07 here.
        b.Run(11f);
        Assert.Equal(0f, Buffs(hero).SPDFix, Tol);
    }

    /// <summary>
    /// Follows one hero object through a merge, the pool and a new placement. Its debuff is ended
    /// and its skip bonus runs out while it is pooled, and neither may show when it is used again.
    /// </summary>
    [Fact]
    public void A_hero_taken_from_the_pool_starts_clean()
    {
        using var b = Battle();
        b.Manager.InstanceHero(4, 1, 2);
        b.Manager.InstanceHero(4, 1, 3);
        var merged = b.Yard.GetCellYard(1, 2).heroBase!;
        b.Step();
        Raise(b, K.DEBUFF_ZGUITAR);
        b.Hub.OnReachWaveTime!.Invoke(true, 5f);
        b.Step();
        // Makes sure the hero really carries both a debuff and a skip bonus before it is pooled;
        // otherwise the clean values at the end would prove nothing.
        Assert.Equal(-0.1f + 0.05f, Buffs(merged).SPDFix, Tol);

        b.Manager.MergeHero(merged, 1, 3);
        End(b, K.DEBUFF_ZGUITAR);   // the guitar dies while the merged hero is in the pool
        // Longer than the 10 s a 5-second skip can last.
        b.Run(11);

        b.Manager.InstanceHero(4, 2, 5);
        // Proves that the placement reused the pooled object, since a newly built hero would be
        // clean anyway.
        Assert.Same(merged, b.Yard.GetCellYard(2, 5).heroBase);
        b.Run(0.2f);
        Assert.Equal(0, Buffs(merged).debuffKeyList.Count);
        Assert.Equal((0f, 0f), (Buffs(merged).ATKFix, Buffs(merged).SPDFix));
    }

    /// <summary>
    /// Adds the UI system and a HUD layer to the battle's world, builds the bar there and steps
    /// once before handing it over. Tests call it before they raise keys, so that the bar is in
    /// place to react to them.
    /// </summary>
    private static BuffInforList Bar(ZombieBattle b)
    {
        b.World.AddSystem(new UiSystem());
        var layer = UiKit.Layer(b.World, "HUD");
        var rect = UiKit.Rect(layer.Entity, "Buffs", new Vector2(0, 1), new Vector2(30, -200), new Vector2(136, 480));
        var bar = BuffBarTemplate.Build(rect);
        b.Step();
        return bar;
    }

    /// <summary>
    /// Visibility is read through the hierarchy: an active icon under an inactive parent counts as
    /// hidden.
    /// </summary>
    private static bool Shown(Entity? icon) => icon!.ActiveInHierarchy;

    /// <summary>
    /// A debuff icon hangs on the zombies still alive, not on a count of raises and ends. An end
    /// key of a musician prompts the check, and the result shows after the next step.
    /// </summary>
    [Fact]
    public void The_debuff_icons_stay_while_a_musician_of_their_kind_is_alive()
    {
        using var b = Battle();
        var bar = Bar(b);
        Assert.False(Shown(bar.SPDDebuffBtnGO) || Shown(bar.ATKDebuffBtnGO) || Shown(bar.SPDBuffGO) || Shown(bar.ATKBuffBtnGO));

        Raise(b, K.DEBUFF_ZGUITAR);
        Raise(b, K.DEBUFF_ZACCORDION);
        Assert.True(Shown(bar.SPDDebuffBtnGO) && Shown(bar.ATKDebuffBtnGO));
        Assert.Equal(Constant.GetStringToShowBuffAndDebuff(true, false, StatusType.SPD), bar.SPDDebuffBtn!.buffInfor!.Text);
        Assert.Equal(Constant.GetStringToShowBuffAndDebuff(true, false, StatusType.ATK), bar.ATKDebuffBtn!.tmpTypeInfor!.Text);

        // Another guitar is still alive: the speed icon stays; the accordion was the last of its kind.
        b.Zombie(0).id = ZCode.ZGuitar;
        End(b, K.DEBUFF_ZGUITAR_LOWHP, col: 3);
        End(b, K.DEBUFF_ZACCORDION);
        // The accordion's end has been sent, but the icon is still up until the step below.
        Assert.True(Shown(bar.ATKDebuffBtnGO));
        b.Step();
        Assert.True(Shown(bar.SPDDebuffBtnGO));
        Assert.False(Shown(bar.ATKDebuffBtnGO));

        // No guitar is left now, yet the key ended here is not a musician's and leaves the speed
        // icon alone. The guitar's own end key further down hides it.
        b.Zombie(0).id = ZCode.ZNormal;
        End(b, K.BUFF_ATK_ZADS_DEAD);
        b.Step();
        Assert.True(Shown(bar.SPDDebuffBtnGO));
        End(b, K.DEBUFF_ZGUITAR);
        b.Step();
        Assert.False(Shown(bar.SPDDebuffBtnGO));
    }

    [Fact]
    public void A_bonus_icon_counts_down_and_hides_when_its_time_is_out()
    {
        using var b = Battle();
        var bar = Bar(b);

        Raise(b, K.BUFF_ATK_ZADS_DEAD);
        b.Step();
        var btn = bar.ATKBuffBtn!;
        Assert.True(Shown(bar.ATKBuffBtnGO));
        Assert.False(Shown(bar.SPDBuffGO));
        Assert.Equal(Constant.GetStringToShowBuffAndDebuff(true, true, StatusType.ATK), btn.buffInfor!.Text);
        Assert.Equal(5, btn.timeMax);

        b.Run(2.5f);
        // About half the time is gone, (5 - 2.5) / 5 = 0.5; the range leaves room for the extra
        // step before it.
        Assert.InRange(btn.buffIconFill!.FillAmount, 0.4f, 0.6f);
        Assert.True(Shown(bar.ATKBuffBtnGO));
        b.Run(3);
        Assert.False(Shown(bar.ATKBuffBtnGO));
        Assert.False(btn.IsCountingDown);
    }

    [Theory]
    [InlineData(7f, 10f)]
    [InlineData(0.4f, 0f)]
    public void The_wave_skip_icon_lasts_as_long_as_the_bonus(float timeLeft, float seconds)
    {
        using var b = Battle();
        var bar = Bar(b);

        b.Hub.OnReachWaveTime!.Invoke(true, timeLeft);
        bar.OnActiveBuffDebuffHero(K.BUFF_SPD_SKIP_WAVE_TIME, null);   // as the top panel does
        // The icon comes up at once even when the bonus has no time; the step that follows hides
        // it in that case.
        Assert.True(Shown(bar.SPDBuffGO));
        b.Step();
        Assert.Equal(seconds > 0, Shown(bar.SPDBuffGO));
        if (seconds == 0) return;
        Assert.Equal(Constant.GetStringToShowBuffAndDebuff(true, true, StatusType.SPD), bar.SPDBuffBtn!.buffInfor!.Text);
        b.Run(seconds - 0.2f);
        Assert.True(Shown(bar.SPDBuffGO));
        b.Run(0.3f);
        Assert.False(Shown(bar.SPDBuffGO));
    }

    /// <summary>
    /// Plays the same 7-second skip in a fresh battle and after an empty one, and requires equal
    /// traces: a timer or flag left behind by the empty skip would show as a difference.
    /// </summary>
    [Fact]
    public void A_wave_skip_icon_after_one_that_started_with_no_time_counts_down_as_if_the_first_had_never_been_there()
    {
        // What the icon shows at 0.1 s, 5 s, 9.8 s and 10.1 s after a 7-second skip; with or without an empty skip before.
        List<(bool Shown, bool Counting, float Left)> Trace(bool emptySkipFirst)
        {
            using var b = Battle();
            var bar = Bar(b);
            if (emptySkipFirst)
            {
                b.Hub.OnReachWaveTime!.Invoke(true, 0.4f);
                bar.OnActiveBuffDebuffHero(K.BUFF_SPD_SKIP_WAVE_TIME, null);
                b.Step();
                Assert.False(Shown(bar.SPDBuffGO));
                b.Run(1f);
            }
            b.Hub.OnReachWaveTime!.Invoke(true, 7f);
            bar.OnActiveBuffDebuffHero(K.BUFF_SPD_SKIP_WAVE_TIME, null);
            var btn = bar.SPDBuffBtn!;
            var seen = new List<(bool, bool, float)>();
            foreach (var wait in new[] { 0.1f, 4.9f, 4.7f, 0.3f })
            {
                b.Run(wait);
                // The time left is rounded to a tenth so that tiny float differences do not make
                // two matching traces unequal.
                seen.Add((Shown(bar.SPDBuffGO), btn.IsCountingDown, MathF.Round(btn.timeLeft, 1)));
            }
            return seen;
        }

        var alone = Trace(false);
        Assert.Equal([true, true, true, false], alone.Select(s => s.Shown));
        // Equal traces could both be wrong, so the first sample is also held against the expected
        // 10 s.
        Assert.True(alone[0].Left > 9.5f);
        Assert.Equal(alone, Trace(true));
    }

    /// <summary>
    /// The same sequence runs twice: the first pass lets lists and pools grow to their size, and
    /// the second is measured.
    /// </summary>
    [Fact]
    public void Bonuses_after_the_first_allocate_nothing_on_the_heroes_or_the_icons_from_the_kill_or_skip_to_their_end()
    {
        using var b = Battle();
        var bar = Bar(b);
        var heroes = new[] { b.PlaceHero(1, 2), b.PlaceHero(2, 4) };
        // Both start at the failing value, so the asserts below pass only if the sequence has set
        // them.
        bool shownAtStart = false, shownAtEnd = true;
        // Checks go into locals: an assertion inside the measured part would allocate itself.
        void Bonuses()
        {
            Raise(b, K.BUFF_ATK_ZADS_DEAD);
            Raise(b, K.BUFF_SPD_ZADS_DEAD);
            b.Hub.OnReachWaveTime!.Invoke(true, 3f);
            bar.OnActiveBuffDebuffHero(K.BUFF_SPD_SKIP_WAVE_TIME, null);
            b.Step();
            shownAtStart = Shown(bar.ATKBuffBtnGO) && Shown(bar.SPDBuffGO);
            b.Run(1.5f);
            b.Hub.OnReachWaveTime!.Invoke(true, 4f);   // a second skip replaces the running countdown
            // Outlasts the second skip, 2 x 4 = 8 s, and the 5 s of each kill bonus, so their
            // endings fall inside the measured part as well.
            b.Run(10f);
            shownAtEnd = Shown(bar.ATKBuffBtnGO) || Shown(bar.SPDBuffGO);
        }
        Bonuses();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Bonuses();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(heroes, h => { Assert.Equal(0f, Buffs(h).ATKFix, Tol); Assert.Equal(0f, Buffs(h).SPDFix, Tol); });
        Assert.True(shownAtStart, "the icons never showed");
        Assert.False(shownAtEnd, "an icon outlived its bonus");
        Assert.Equal((0, 0, 0), (b.Spawner.BuffATKZAdsLeft, b.Spawner.BuffSPDZAdsLeft, b.Spawner.BuffSPDOnForceWaveTimeLeft));
    }

    [Fact]
    public void Tapping_an_icon_opens_its_explanation_and_tapping_again_closes_it()
    {
        using var b = Battle();
        var bar = Bar(b);
        Raise(b, K.DEBUFF_ZGUITAR);
        b.Step();
        var btn = bar.SPDDebuffBtn!;
        var tile = btn.Entity.GetComponent<UiRect>()!;

        // A tap is a press and a release at the centre of the rectangle, with a step after each so
        // that the UI sees them as separate states.
        void Tap(UiRect r)
        {
            b.Step();   // lays out what was just shown
            var at = r.Rect.Position + r.Rect.Size / 2;
            b.World.Pointer.Feed(at, true);
            b.Step();
            b.World.Pointer.Feed(at, false);
            b.Step();
        }

        Tap(tile);
        Assert.True(btn.isOpenInfor);
        Assert.True(btn.buffInforArea!.ActiveSelf);
        // The open explanation closes when it is tapped itself; the two taps further down open and
        // close it through the icon.
        Tap(btn.buffInforArea.GetComponent<UiRect>()!);
        Assert.False(btn.isOpenInfor);
        Assert.False(btn.buffInforArea.ActiveSelf);
        Tap(tile);
        Tap(tile);
        Assert.False(btn.buffInforArea.ActiveSelf);
    }
}
