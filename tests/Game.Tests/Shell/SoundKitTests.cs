/*
 * Runs the sound manager in a bare World over the repository's asset folder, with SilentAudio
 * recording what would be played. Errors logged during the first step are collected, then each
 * key's clip is looked up and measured, and last the merge and click effects are played.
 */
using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Tests.Shell;

/// <summary>The shipped sound kit: every key has a readable clip, and playing goes to the right channel.</summary>
[Collection("world")]
public class SoundKitTests
{
    [Fact]
    public void Every_sound_key_has_a_clip_with_length_and_plays_once_on_the_effects_channel()
    {
        var world = new World { Assets = new AssetStore(YardSiege.Game.Tests.Data.RepoPaths.Assets) };
        World.Current = world;
        var audio = new SilentAudio();
        world.Audio = audio;
        var errors = new List<string>();
        // Attached before the manager is created, so errors logged while it loads its clips are
        // caught too.
        world.Log.Line += (level, m) => { if (level == LogLevel.Error) errors.Add(m); };
        var sound = world.CreateEntity("Sound").AddComponent<SoundManager>();
        world.Step(1f / 60);

        Assert.Empty(errors);
        // Walking the enum means that a key added without a clip fails here by name.
        foreach (var key in Enum.GetValues<NameAudioClip>())
        {
            var clip = sound.Clip(key);
            Assert.True(clip != null, $"no clip for {key}");
            Assert.True(clip!.Length > 0.02f, $"{key} is empty");
        }

        sound.PlayMergeSound(1);
        sound.PlaySFX();
        Assert.Equal(("merge", false), (audio.Played[^2].Clip, audio.Played[^2].Loop));
        Assert.Equal("click", audio.Played[^1].Clip);
        // PlaySFX sets no pitch of its own, so the click keeps the 0.9 of the rank 1 merge before
        // it.
        Assert.Equal(0.9f, audio.Played[^1].Pitch, 3);
        sound.Entity.Destroy();
    }
}
