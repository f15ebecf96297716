/*
 * Follows a floating text from FloatingText.Show through its rise and fade to its return to the
 * world's pool, and checks reuse, pausing and unknown styles. Each test has its own World, so
 * pools and clocks do not leak between tests, and time passes only through Run.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

public class FloatingTextTests
{
    private static void Run(World w, float seconds)
    {
        // Steps until the summed frame time reaches the given seconds, so it may run slightly
        // longer but not shorter.
        for (var t = 0f; t < seconds; t += 1f / 60) w.Step(1f / 60);
    }

    [Fact]
    public void Rises_fades_and_returns_to_its_pool()
    {
        var w = new World();
        var style = FloatingText.Styles["BuffDebuff"];

        var ft = FloatingText.Show(w, "BuffDebuff", "<color=#4891ff>ATK</color><sprite=0>", new Vector2(1, 2));
        var e = ft.Entity;
        // 80% of the lifetime here and 30% below add up to 110%, so the checks fall on either side
        // of the expiry.
        Run(w, style.Lifetime * 0.8f);

        Assert.True(e.ActiveSelf);
        // It started at y = 2, so it must have risen by more than 0.3.
        Assert.True(e.Transform.Position.Y > 2.3f);
        Assert.InRange(ft.Renderer.Color.A, 0.01f, 0.99f);
        var item = Assert.Single(w.BuildDrawList().Items.ToArray());
        Assert.Equal("<color=#4891ff>ATK</color><sprite=0>", item.Text);
        Assert.Equal(SortingLayers.IndexOf(style.SortingLayer), item.Layer);

        Run(w, style.Lifetime * 0.3f);

        var pool = w.Pools.Get(FloatingText.PoolName)!;
        Assert.False(e.ActiveSelf);
        Assert.Equal(1, pool.IdleCount);
        Assert.Equal(0, w.BuildDrawList().Count);
    }

    [Fact]
    public void A_second_show_reuses_the_returned_entity_from_the_start()
    {
        var w = new World();
        var first = FloatingText.Show(w, "Damage", "12", Vector2.Zero);
        // Must outlast the Damage style's lifetime; otherwise the next call would need a second
        // entity.
        Run(w, 2f);

        var again = FloatingText.Show(w, "Heal", "+5", new Vector2(0, -1));

        Assert.Same(first, again);
        Assert.Equal(1, w.Pools.Get(FloatingText.PoolName)!.Created);
        Assert.Equal(0f, again.Age);
        Assert.Equal(new Vector2(0, -1), again.Transform.Position);
        Assert.Same(FloatingText.Styles["Heal"], again.Style);
    }

    [Fact]
    public void Texts_in_flight_at_once_each_get_their_own_entity()
    {
        var w = new World();
        var a = FloatingText.Show(w, "Damage", "1", Vector2.Zero);
        var b = FloatingText.Show(w, "Damage", "2", Vector2.Zero);
        Assert.NotSame(a.Entity, b.Entity);
    }

    [Fact]
    public void Game_time_styles_stop_while_paused_but_reward_text_keeps_moving()
    {
        var w = new World();
        w.Clock.TimeScale = 0;
        var dmg = FloatingText.Show(w, "Damage", "9", Vector2.Zero);
        var reward = FloatingText.Show(w, "Reward", "+100", new Vector2(1, 0));

        // Frames still run at time scale 0. Damage ages by game time and stays at 0, while Reward
        // keeps ageing.
        Run(w, 0.3f);

        Assert.Equal(0f, dmg.Age);
        Assert.True(reward.Age > 0.25f);
    }

    [Fact]
    public void An_unknown_style_falls_back_and_logs()
    {
        var w = new World();
        var lines = new List<string>();
        // Subscribed before Show because the fallback is logged during that call.
        w.Log.Line += (_, m) => lines.Add(m);

        var ft = FloatingText.Show(w, "Sparkly", "x", Vector2.Zero);

        Assert.Same(FloatingText.Styles[FloatingText.DefaultStyle], ft.Style);
        Assert.Contains(lines, l => l.Contains("Sparkly"));
    }
}
