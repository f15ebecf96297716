/*
 * Checks the shipped asset folder against the names the heroes look up. The rig test takes its
 * rows from Rigs, loads each path through HeroRigs and searches it for animations, events and the
 * muzzle bone; the other test looks up sprites through HeroSprites. Both first make a world with a
 * real asset store the current one.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Heroes;
using YardSiege.Game.Tests.Data;

namespace YardSiege.Game.Tests.Heroes;

/// <summary>The shipped art has every animation, event and picture the heroes ask for.</summary>
[Collection("world")]
public class HeroArtTests
{
    /// <summary>
    /// A row holds a rig path, the animations it needs and the events it needs. Spelling differs
    /// between rigs: "Get_hit" for the soldier, "Gethit" for the police officer, and a lower-case
    /// "idle" for the protector, which lists no hit animation.
    /// </summary>
    public static TheoryData<string, string[], string[]> Rigs => new()
    {
        { HeroRigs.SOLDIER, ["Idle", "Ready", "NormalAtk", "Get_hit", "Dead", "SpecialAtk"], ["NormalAtk", "SpecialAtk"] },
        { HeroRigs.COWGIRL, ["Idle", "Ready", "NormalAtk", "Get_hit", "Dead", "SpecialAtk"], ["NormalAtk", "SpecialAtk"] },
        { HeroRigs.POLICE, ["Idle", "Hand_Idle", "Hand_Aimed", "NormalAtk", "Gethit", "Dead", "SpecialAtk"], ["NormalAtk", "SpecialAtk"] },
        { HeroRigs.PROTECTOR, ["idle", "Ready", "NormalAtk", "Dead", "SpecialAtk"], ["NormalAtk", "SpecialAtk"] },
        { HeroRigs.DOCTOR, ["Idle1", "Idle2", "NormalAtk", "Gethit", "Dead", "SpecialAtk"], ["NormalAtk"] },
        { HeroRigs.LEADER, ["Ready", "NormalAtk", "Dead", "Vic", "Appear"], ["NormalAtk", "Atk_done"] },
        { HeroRigs.BUS, ["Stop"], ["Leader"] },
    };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void Each_rig_has_the_animations_and_events_its_kind_plays(string path, string[] animations, string[] events)
    {
        var world = new World { Assets = new AssetStore(RepoPaths.Assets) };
        World.Current = world;
        Assert.True(world.Assets.Exists(path), path);
        var rig = HeroRigs.Load(world, path);
        foreach (var a in animations) Assert.NotNull(rig.FindAnimation(a));
        // One animation carrying the event is enough; which one is not checked.
        foreach (var e in events) Assert.Contains(rig.Animations, a => a.HasEvent(e));
        // A negative index means the bone was not found. The bus is exempt.
        Assert.True(path == HeroRigs.BUS || rig.FindBone(HeroRigs.BONE_MUZZLE) >= 0);
    }

    [Fact]
    public void Projectile_aura_and_bar_pictures_exist()
    {
        var world = new World { Assets = new AssetStore(RepoPaths.Assets) };
        World.Current = world;
        Assert.All(HeroSprites.ByRank(world, HeroSprites.Bullet), Assert.NotNull);
        Assert.All(HeroSprites.ByRank(world, HeroSprites.Trail), Assert.NotNull);
        Assert.All(HeroSprites.ByRank(world, HeroSprites.Aura), Assert.NotNull);
        Assert.NotNull(HeroSprites.Find(world, HeroSprites.HEALING));
        Assert.NotNull(HeroSprites.Find(world, HeroSprites.LEADER_SHELL));
        // With the pivot on the left edge, the fill keeps its left end in place when its width
        // changes.
        Assert.Equal(0f, HeroSprites.LeftAnchored(world, HeroSprites.HP_FILL)!.Pivot.X);
        Assert.NotNull(HeroSprites.LeftAnchored(world, HeroSprites.HP_FRAME));
    }
}
