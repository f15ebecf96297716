/*
 * Checks where one-shot animations stop being fully drawn, and that the gallery cells showing them
 * restart from there. The first test asks RigShowcase.LastFullyDrawn for the time directly from
 * the rig data. The second runs the real gallery page frame by frame and watches the track time of
 * the animators.
 */
using YardSiege.Engine;
using YardSiege.Review;
using YardSiege.Review.Gallery;
using YardSiege.Game.Tests.Data;

namespace YardSiege.Game.Tests.Content;

/// <summary>One-shots that fade their parts away at the end (dropped parts, the broken barrel) keep a drawn frame in their gallery cells.</summary>
[Collection("world")]
public class GalleryOneShotHoldTests
{
    /// <summary>
    /// The number is the expected time in seconds, compared to three decimals. A negative one marks
    /// an animation that never fades its parts, where the answer must be its full duration.
    /// </summary>
    [Theory]
    [InlineData("zbodypart", "Fall", 0.8f)]
    [InlineData("barrel_break", "animation", 0.6f)]
    [InlineData("soldier", "Dead", 0.7f)]
    [InlineData("soldier", "NormalAtk", -1f)]
    public void A_one_shot_is_shown_until_its_parts_start_fading_away(string rig, string animation, float fadeStart)
    {
        var store = new AssetStore(RepoPaths.Assets);
        var data = RigData.Load(store, $"art/characters/{rig}.rig.json");
        var anim = data.FindAnimation(animation)!;
        Assert.Equal(fadeStart < 0 ? anim.Duration : fadeStart, RigShowcase.LastFullyDrawn(anim), 3);
    }

    [Fact]
    public void The_fading_cells_never_hold_their_empty_end_and_still_replay()
    {
        using var gallery = new GalleryWorld(RepoPaths.Assets, startPage: 4);
        gallery.Run(2);
        var showcases = new List<RigShowcase>();
        gallery.World.FindAll(showcases);
        var cells = showcases.Select(s => s.GetComponent<RigAnimator>()!)
            .Where(r => r.Rig!.Name is "zbodypart" or "barrel_break").ToList();
        Assert.True(cells.Count >= 11, $"only {cells.Count} fading cells on the page");

        // Counts, per cell, the frames in a row on which its animation was complete. One such
        // frame may pass before the replay; a second in a row makes the count 2 and fails.
        var held = cells.ToDictionary(r => r, _ => 0);
        var restarts = 0;
        var before = cells[0].GetCurrent(0)!.TrackTime;
        // Stepping one frame at a time is needed here, as a longer run could skip over a held end.
        for (var i = 0; i < 5 * 60; i++)
        {
            gallery.Run(1);
            foreach (var r in cells)
            {
                // Only the fade itself may run past the last fully drawn frame; the empty end is never held.
                var e = r.GetCurrent(0)!;
                if (e.IsComplete) held[r]++;
                else held[r] = 0;
                Assert.True(held[r] <= 1, $"{r.Rig!.Name} holds its empty last frame");
            }
            var now = cells[0].GetCurrent(0)!.TrackTime;
            // Track time only falls when the animation starts over, so each drop in the first cell
            // counts as one replay.
            if (now < before) restarts++;
            before = now;
        }
        Assert.True(restarts >= 2, "the cells do not replay");
        Assert.Empty(gallery.Errors);
    }
}
