/*
 * Checks the health bar as it reaches the screen, by counting its sprites in the world's draw
 * list, and follows the colour of the lost part after a hit. The one test moves from hidden bar,
 * to fresh hit, to finished fade.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Zombies;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

public sealed class ZombieHealthBarTests
{
    private static int BarSprites(World world, ZHealthBar bar)
    {
        // Items are matched by texture, layer and order, so the bar's three renderers must already
        // have sprites.
        var textures = new[] { bar.healthBarFull, bar.healthBarHighlight, bar.healthBarFill }.Select(r => r.Sprite!.Texture).ToHashSet();
        var effect = SortingLayers.IndexOf("Effect");
        return world.BuildDrawList().Items.ToArray().Count(i => i.Layer == effect && i.Order <= 2 && textures.Contains(i.Texture!));
    }

    [Fact]
    public void A_shown_bar_is_three_sprites_and_its_lost_part_fades_from_the_highlight_to_the_cover_colour()
    {
        using var b = new ZombieBattle(Level("0:1", Wave(60, At(0, (3, 0)))), Plain(hp: 100, def: 0, spm: 5));
        b.Step();
        b.Step();
        var z = b.Zombie(0);
        Assert.Equal(0, BarSprites(b.World, z.zHealthBar));

        z.OnHit(40, VFXENumKey.ONHIT_ZOMBIE_IMPACT_POLICE);
        b.World.Step(Frame);
        Assert.Equal(3, BarSprites(b.World, z.zHealthBar));
        var lost = z.zHealthBar.healthBarHighlight;
        Assert.True(lost.Color.B > ZHealthBarTemplate.CoverTint.B + 0.5f, "just after the hit the lost part is still the bright highlight");

        b.Run(ZHealthBar.HIGHLIGHT_FADE_SECONDS + 0.05f);
        // The bar must outlast the fade, or the final colour would never be seen.
        Assert.True(z.zHealthBar.IsShowing);
        Assert.Equal(ZHealthBarTemplate.CoverTint, lost.Color);
        Assert.Equal(3, BarSprites(b.World, z.zHealthBar));
    }
}
