/*
 * Checks the pose that comes out of the animator and what is drawn from it. Tests set tracks,
 * skins, colours or the entity's transform on a RigFixture, step the world so that the pose is
 * worked out, then read bones and parts back or build the draw list. Bones and parts are looked up
 * by name through the two helpers, while draw items are picked by index, which follows the part
 * order in the fixture's file: body, arm, hat.
 */
using System.Numerics;

namespace YardSiege.Engine.Tests.Rig;

public class RigPoseTests
{
    private static int Bone(RigFixture f, string name) => f.Animator.FindBone(name);
    private static int Part(RigFixture f, string name) => f.Animator.Rig!.FindPart(name);

    [Fact]
    public void Higher_track_overrides_only_the_bones_it_keys()
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(0, "Walk", true);
        f.Animator.SetAnimation(1, "Hand_Aimed", false);
        for (var i = 0; i < 15; i++) f.World.Step(RigFixture.Frame);
        // Track 1 holds the arm at 45°; the body keeps walking from track 0 (0.25 s into its 0 → 10° swing).
        Assert.Equal(45f, f.Animator.BoneRotation(Bone(f, "arm")), 3);
        Assert.Equal(5f, f.Animator.BoneRotation(Bone(f, "body")), 1);

        // The cleared track is read again after one more step, which makes 16 frames in all. Track
        // 0 kept advancing underneath, so the arm is expected at −20 + 40 × 16 / 60 ≈ −9.3°, not
        // at the start of its swing.
        f.Animator.ClearTrack(1);
        f.World.Step(RigFixture.Frame);
        // Back to the walk's arm: −20° → 20° over one second, at 16 frames.
        Assert.Equal(-20f + 40f * 16 / 60f, f.Animator.BoneRotation(Bone(f, "arm")), 1);
    }

    [Fact]
    public void Lower_track_shows_through_when_the_higher_track_is_cleared_and_set_up_pose_when_all_are()
    {
        var f = new RigFixture();
        // Track 0 is left empty, so once the tracks are cleared nothing keys the arm and it must
        // fall back to its setup angle of exactly 0.
        f.Animator.SetAnimation(1, "Hand_Aimed", true);
        f.World.Step(RigFixture.Frame);
        Assert.Equal(45f, f.Animator.BoneRotation(Bone(f, "arm")), 3);
        f.Animator.ClearTracks();
        f.World.Step(RigFixture.Frame);
        Assert.Equal(0f, f.Animator.BoneRotation(Bone(f, "arm")));
    }

    [Theory]
    // skin, arm sprite, hat shown
    [InlineData("E1", "arm", true)]
    [InlineData("E2", "arm_torn", false)]
    public void Skins_swap_and_hide_part_sprites(string skin, string armSprite, bool hatShown)
    {
        var f = new RigFixture();
        // E2 goes on first so that the E1 row proves a change of skin undoes the previous one,
        // bringing back the arm sprite and the hat.
        f.Animator.SetSkin("E2");
        f.Animator.SetSkin(skin);
        f.World.Step(RigFixture.Frame);
        Assert.Equal(armSprite, f.Animator.PartSprite(Part(f, "arm"))!.Name);
        Assert.Equal(hatShown, f.Animator.IsPartShown(Part(f, "hat")));
        Assert.Equal(skin, f.Animator.SkinName);
    }

    [Fact]
    public void Unknown_skin_is_an_error()
    {
        var f = new RigFixture();
        Assert.Throws<ArgumentException>(() => f.Animator.SetSkin("Z1_E9"));
    }

    [Fact]
    public void Part_keys_switch_visibility_sprite_and_colour_over_time()
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(0, "Dead", false);
        // 6 frames are 0.1 s, ahead of the sprite key at 0.2 s and the visibility key at 0.5 s.
        // Before its first key a part keeps its setup state.
        for (var i = 0; i < 6; i++) f.World.Step(RigFixture.Frame);
        Assert.True(f.Animator.IsPartShown(Part(f, "hat")));
        Assert.Equal("arm", f.Animator.PartSprite(Part(f, "arm"))!.Name);
        // Now 36 frames, 0.6 s, which is past both keys.
        for (var i = 0; i < 30; i++) f.World.Step(RigFixture.Frame);
        Assert.False(f.Animator.IsPartShown(Part(f, "hat")));
        Assert.Equal("arm_torn", f.Animator.PartSprite(Part(f, "arm"))!.Name);
        // Now 66 frames, 1.1 s, beyond the one-second duration. The body has no visibility key, so
        // it is its alpha of 0 that makes it count as not shown.
        for (var i = 0; i < 30; i++) f.World.Step(RigFixture.Frame);
        // Faded out at the end and held there.
        Assert.False(f.Animator.IsPartShown(Part(f, "body")));
    }

    /// <summary>
    /// Flipping mirrors x around the entity and leaves y alone: x is 1 + 0.6 or 1 − 0.6, y is −1 +
    /// 2 × 1.5 = 2 in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Draw_places_parts_through_bones_entity_and_camera(bool flip, float side)
    {
        var f = new RigFixture();
        f.Animator.Entity.Transform.LocalPosition = new Vector2(1f, -1f);
        f.Animator.Entity.Transform.LocalScale = new Vector2(2f, 2f);
        f.Animator.FlipX = flip;
        f.Animator.SortingLayerName = "Character";
        f.Animator.Order = 40;
        // The step comes after the settings so that the pose and the draw list reflect them.
        f.World.Step(RigFixture.Frame);
        var list = f.World.BuildDrawList();
        Assert.Equal(3, list.Count);
        // Index 1 is the arm, as its part order lies between those of the body and the hat.
        var arm = list.Items[1];
        // Arm bone at (0.3, 1.5) in rig space → entity scale 2, offset (1, −1) → world (1 ± 0.6, 2).
        var expected = f.World.Camera.WorldToCanvas(new Vector2(1f + side * 0.6f, 2f));
        Assert.Equal(expected.X, arm.Position.X, 2);
        Assert.Equal(expected.Y, arm.Position.Y, 2);
        // 20 × 60 px at 100 px per unit, scaled by 2, in canvas pixels.
        var ppu = f.World.Camera.PixelsPerUnit;
        Assert.Equal(0.4f * ppu, arm.Size.X, 2);
        Assert.Equal(1.2f * ppu, arm.Size.Y, 2);
        Assert.Equal(flip, arm.FlipX);
        // The sprite's pivot is (0.5, 1) and the item's is (0.5, 0): y is turned over on the way
        // to the canvas.
        Assert.Equal(new Vector2(0.5f, 0f), arm.Pivot);
        Assert.Equal(SortingLayers.IndexOf("Character"), arm.Layer);
        // The item carries the animator's order of 40, not the part's order of 1. Parts of one rig
        // are kept apart by their place in the list.
        Assert.Equal(40, arm.Order);
        Assert.Equal(0f, arm.Rotation, 3);
    }

    [Fact]
    public void Bone_rotation_turns_the_drawn_part_clockwise_on_the_canvas_for_a_counter_clockwise_world_angle()
    {
        var f = new RigFixture();
        f.Animator.SetAnimation(1, "Hand_Aimed", false);
        f.World.Step(RigFixture.Frame);
        var arm = f.World.BuildDrawList().Items[1];
        // The bone's 45° arrives as −π/4: degrees become radians and the sign flips between world
        // and canvas.
        Assert.Equal(-MathF.PI / 4, arm.Rotation, 3);
        // The arm turns about its own origin, so the joint stays at a height of 0.5 + 1 = 1.5.
        Assert.True(f.Animator.GetBoneWorldPosition(Bone(f, "arm")).Y > 1.49f);
    }

    [Fact]
    public void Tint_multiplies_part_colours_and_hidden_parts_emit_nothing()
    {
        var f = new RigFixture();
        f.Animator.SetSkin("E2");
        f.Animator.Color = new Color(1f, 0.5f, 0.5f, 1f);
        f.World.Step(RigFixture.Frame);
        var items = f.World.BuildDrawList().Items;
        // E2 hides the hat, which leaves the body and the arm. The body's setup colour is white,
        // so its green equals the tint's 0.5.
        Assert.Equal(2, items.Length);
        Assert.Equal(0.5f, items[0].Color.G);
    }

    [Fact]
    public void Rig_that_names_a_missing_sprite_fails_to_compile()
    {
        var file = RigFixture.BuildFile();
        file.parts[0].sprite = "no_such_sprite";
        // This fixture compiles its own intact file and is here just to lend Resolve. The altered
        // one is compiled below, and the error has to name the sprite so that a bad rig can be
        // traced.
        var f = new RigFixture();
        var ex = Assert.Throws<InvalidDataException>(() => RigData.Compile(file, f.Resolve));
        Assert.Contains("no_such_sprite", ex.Message);
    }
}
