/*
 * Runs headless battles in which a zombie with a load must play a looping clip on its own audio
 * source while it walks. Each test adds a SoundManager to the battle's world before looking up the
 * zombie, runs game time, then reads the channel and the audio log of played clips. The carrier
 * test goes on to break the load and expects the channel to stop and leave the manager's active
 * list.
 */
using YardSiege.Engine;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Zombies;
using static YardSiege.Game.Tests.Zombies.ZombieBattle;

namespace YardSiege.Game.Tests.Zombies;

/// <summary>The barrel, tumbleweed and wagon loops: played while the load walks, on the zombie's own registered channel, stopped with the load.</summary>
public sealed class WalkingLoopTests
{
    [Theory]
    [InlineData(ZCode.ZBarrel, 300, 400, "walk_barrel")]
    [InlineData(ZCode.ZTumble, 180, 100, "walk_tumble")]
    public void A_carrier_walks_with_its_own_loop_until_it_loses_its_load(short code, int hp, int breakHit, string clip)
    {
        using var b = new ZombieBattle(Kinds([ZCode.ZNormal, code], Wave(120, At(0, (3, code)))),
            zombies: [Plain(hp: 100), Kind(code, hp)]);
        var sound = b.World.CreateEntity("Sound").AddComponent<SoundManager>();
        b.Run(0.5f);
        var z = b.Zombie(0);
        var channel = z.audioSourceRef!;
        Assert.Equal(clip, channel.Clip?.Name);
        Assert.True(channel.IsPlaying, "the loop is not playing while the load walks");
        Assert.Contains(b.Game.Audio.Played, p => p.Clip == clip && p.Loop);
        Assert.Contains(channel, sound.allSeperateActiveAudios);

        // The hit takes the load but not the zombie: 300 of 400 leaves 100, and 100 of 180 leaves
        // 80.
        z.OnHit(breakHit, VFXENumKey.DEFAULT_NULL);
        b.Run(0.3f);
        Assert.False(channel.IsPlaying, "the loop goes on after the load is gone");
        Assert.DoesNotContain(channel, sound.allSeperateActiveAudios);
        Assert.Empty(b.Game.Errors);
    }

    [Fact]
    public void The_wagon_rolls_with_its_loop_on_its_own_channel()
    {
        using var b = WagonBattle.Start();
        var sound = b.World.CreateEntity("Sound").AddComponent<SoundManager>();
        var wagon = WagonBattle.Boss(b);
        // The roll has no fixed start time here, so the test polls for up to 20 s of game time.
        Assert.True(b.RunUntil(() => wagon.audioSourceRef!.IsPlaying, 20), "the wagon never rolled with its loop");
        Assert.Equal("roll_wagon", wagon.audioSourceRef!.Clip?.Name);
        Assert.Contains(b.Game.Audio.Played, p => p.Clip == "roll_wagon" && p.Loop);
        Assert.Empty(b.Game.Errors);
    }
}
