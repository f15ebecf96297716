/*
 * Checks what one long tour of the gallery put on screen against what the art files contain. xUnit
 * builds the GalleryTour fixture once for the class, so the costly run is shared and the tests
 * only read its results: errors and draw counts by page, and one record for the whole tour.
 * Expected names come from the rigs, effect list, atlases and folders through Store, and each must
 * turn up in that record. Art that no page shows therefore fails here.
 */
using YardSiege.Engine;
using YardSiege.Review;
using YardSiege.Review.Gallery;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Tests.Content;

/// <summary>
/// The gallery over the shipped art: every page runs through the loop without a logged error, every
/// rig cycles through all its animations, skins and events, every effect plays to its last frame and
/// every kit sprite is on some page. The asset tests check the files; these check what the game shows.
/// </summary>
[Collection("world")]
public class GalleryTourTests : IClassFixture<GalleryTour>
{
    private readonly GalleryTour tour;
    /// <summary>
    /// Opened on the same assets folder as the tour, so expected and shown names come from the same
    /// files.
    /// </summary>
    private static readonly AssetStore Store = new(RepoPaths.Assets);

    public GalleryTourTests(GalleryTour tour) { this.tour = tour; }

    [Fact]
    public void Every_page_runs_through_the_loop_with_no_error_logged_and_draws()
    {
        Assert.True(tour.PageCount >= 8, $"only {tour.PageCount} pages");
        for (var p = 0; p < tour.PageCount; p++)
        {
            Assert.True(tour.ErrorsByPage[p].Count == 0, $"page {p + 1}: {string.Join("; ", tour.ErrorsByPage[p])}");
            // The count is the draw list after the page's last frame, and the limit catches a page
            // that logs no error but shows almost nothing.
            Assert.True(tour.DrawnByPage[p] > 20, $"page {p + 1} drew only {tour.DrawnByPage[p]} items");
        }
    }

    /// <summary>
    /// Compares names only, without the tour, so a misspelt name in the cast is reported directly
    /// and not just as an animation that never played.
    /// </summary>
    [Fact]
    public void Every_animation_name_and_skin_the_cast_plays_exists_in_its_rig()
    {
        foreach (var c in GalleryCast.All())
        {
            var rig = RigLibrary.Get(Store, c.RigPath);
            foreach (var name in c.AnimationNames()) Assert.True(rig.FindAnimation(name) != null, $"{c.Rig} has no animation \"{name}\"");
            foreach (var skin in c.SkinNames()) Assert.True(rig.FindSkin(skin) != null, $"{c.Rig} has no skin \"{skin}\"");
        }
    }

    [Fact]
    public void Every_rig_plays_each_of_its_animations_in_each_skin_and_raises_each_event()
    {
        foreach (var c in GalleryCast.All())
        {
            var rig = RigLibrary.Get(Store, c.RigPath);
            var played = tour.Record.PlayedBy(rig.Name);
            var raised = tour.Record.RaisedBy(rig.Name);
            // Goes through the animations in the rig itself, not those the cast lists, so one
            // added to a rig without a place in the cast fails. The record is kept by rig name, so
            // an event shared by two animations counts as raised for both once either raises it.
            foreach (var anim in rig.Animations)
            {
                Assert.True(played.Contains(anim.Name), $"{c.Rig}: \"{anim.Name}\" never played");
                foreach (var evt in anim.EventNames) Assert.True(raised.Contains(evt), $"{c.Rig}: event \"{evt}\" of \"{anim.Name}\" never raised");
            }
            foreach (var skin in c.SkinNames()) Assert.True(tour.Record.WornBy(rig.Name).Contains(skin), $"{c.Rig}: skin \"{skin}\" never worn");
        }
    }

    [Fact]
    public void Every_effect_the_game_spawns_is_listed_and_every_listed_effect_plays_to_its_last_frame()
    {
        // Two checks in opposite directions: each key the game can spawn must be in the list, and
        // each entry in the list must have played through during the tour.
        var effects = EffectList.Load(Store);
        var keys = effects.Select(e => e.key).ToHashSet();
        foreach (var key in EffectList.FrameEffectKeys()) Assert.True(keys.Contains(key), $"effect list lacks \"{key}\"");
        foreach (var e in effects) Assert.True(tour.Record.Effects.Contains(e.key), $"\"{e.key}\" never played through");
    }

    [Theory]
    [InlineData(AtlasIndex.Ui)]
    [InlineData(AtlasIndex.Projectiles)]
    [InlineData(AtlasIndex.Scenery)]
    [InlineData("art/backgrounds/chapter_1.atlas.json")]
    [InlineData("art/backgrounds/chapter_2.atlas.json")]
    public void Every_sprite_of_the_kit_atlas_is_on_some_page(string atlas)
    {
        // Gathers the missing names first, so one failure lists them all.
        var missing = AtlasIndex.Names(Store, atlas).Where(n => !tour.Record.Sprites.Contains(n)).ToList();
        Assert.True(missing.Count == 0, $"{atlas}: not shown: {string.Join(", ", missing)}");
    }

    [Theory]
    [InlineData("ZombiesAvatar")]
    [InlineData("Items")]
    public void Every_picture_of_the_numbered_folders_is_on_some_page(string folder)
    {
        foreach (var f in Directory.GetFiles(Path.Combine(RepoPaths.Assets, "art", folder), "*.png"))
            Assert.Contains($"{folder}/{Path.GetFileNameWithoutExtension(f)}", tour.Record.Sprites);
    }
}
