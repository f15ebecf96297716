/*
 * Breaks a copy of the art in one place per case, tours the gallery over it and looks for the
 * matching error. Each test owns a BrokenArt, damages it and passes its Root to Tour, which runs a
 * GalleryWorld on that folder, shows the pages in turn and returns the logged errors. The damage
 * has to be done before Tour starts, since the gallery takes its assets from that folder. The
 * undamaged copy is the control: it must log nothing, or the other results would prove little.
 */
namespace YardSiege.Game.Tests.Content;

/// <summary>A name the game asks for that the art lacks is logged as an error on the page that shows it.</summary>
[Collection("world")]
public class GalleryDamageTests
{
    /// <summary>
    /// A missing name has to be logged when its page is built, so a few frames are enough and no
    /// animation needs to play through.
    /// </summary>
    private const int FramesPerPage = 3;

    [Theory]
    // file, JSON array, key field, entry to drop (array "" deletes the file), text the error must hold
    [InlineData("art/characters/zombie_pole.rig.json", "animations", "name", "Zom6/Run", "zombie_pole has no animation \"Zom6/Run\"")]
    [InlineData("art/characters/police.rig.json", "animations", "name", "Hand_Aimed", "police has no animation \"Hand_Aimed\"")]
    [InlineData("art/characters/zombie_wagon.rig.json", "skins", "name", "Z5/Z5_E4", "zombie_wagon has no skin \"Z5/Z5_E4\"")]
    [InlineData("art/characters/zbodypart.rig.json", "skins", "name", "TumbleWeed", "zbodypart has no skin \"TumbleWeed\"")]
    [InlineData("art/effects/effects.json", "effects", "key", "ZADS_EXPLODE", "the effect list has no \"ZADS_EXPLODE\"")]
    [InlineData("art/ui/ui.atlas.json", "sprites", "name", "star_purple", "no sprite \"star_purple\"")]
    [InlineData("art/ui/ui.atlas.json", "sprites", "name", "rarity_frame_short_SSR", "no sprite \"rarity_frame_short_SSR\"")]
    [InlineData("art/effects/projectiles.atlas.json", "sprites", "name", "aura/rank_3", "no sprite \"aura/rank_3\"")]
    [InlineData("art/ZombiesAvatar/7.png", "", "", "", "no sprite \"ZombiesAvatar/7\"")]
    [InlineData("art/characters/zombie_roller.rig.json", "", "", "", "zombie_roller.rig.json")]
    public void A_missing_name_is_logged_when_its_page_is_built(string file, string array, string field, string entry, string expected)
    {
        using var art = new BrokenArt();
        // An empty array name marks the rows that lose the whole file. The other rows must drop
        // exactly one entry, so a misspelt field or name in a row fails here and not later as a
        // missing error.
        if (array == "") art.Delete(file);
        else Assert.Equal(1, art.RemoveEntry(file, array, field, entry));

        var errors = Tour(art.Root);
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void An_effect_frame_missing_from_its_atlas_is_logged()
    {
        using var art = new BrokenArt();
        var removed = 0;
        // The frame sits in one of several effect atlases, so each is tried and the total must
        // come to 1. GetFiles returns paths under the root, while RemoveEntry takes them relative
        // to it.
        foreach (var atlas in Directory.GetFiles(Path.Combine(art.Root, "art", "effects"), "effects_*.atlas.json"))
            removed += art.RemoveEntry(Path.GetRelativePath(art.Root, atlas), "sprites", "name", "vfx/ONHIT_HERO_DEAD/3");
        Assert.Equal(1, removed);

        Assert.Contains(Tour(art.Root), e => e.Contains("ONHIT_HERO_DEAD: no frame \"vfx/ONHIT_HERO_DEAD/3\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_untouched_copy_logs_nothing()
    {
        using var art = new BrokenArt();
        Assert.Empty(Tour(art.Root));
    }

    /// <summary>Builds every page for a few frames and returns the errors logged.</summary>
    private static List<string> Tour(string root)
    {
        using var gallery = new GalleryWorld(root);
        for (var p = 0; p < gallery.Book.PageCount; p++)
        {
            // Page 0 is already open, because GalleryWorld starts at page 1 counted from one.
            if (p > 0) gallery.Book.Show(p);
            gallery.Run(FramesPerPage);
        }
        return gallery.Errors;
    }
}
