/*
 * Stops the same loop twice, once directly on SilentAudio and once through two AudioSource
 * channels. The first test repeats the stop before anyone plays again, the second after another
 * channel has started its loop.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Audio;

/// <summary>Silent loops are handed out again once stopped, so what one channel stops must never reach two players.</summary>
public class SilentAudioTests
{
    private static readonly AudioClip Clip = new("walk", "walk.wav", 1f);

    [Fact]
    public void A_stopped_loop_plays_again_for_one_player_only_however_often_it_was_stopped()
    {
        var audio = new SilentAudio { Record = false };
        var first = audio.Play(Clip, 1f, 1f, loop: true);
        first.Stop();
        first.Stop();

        // If the second Stop offered the loop for reuse again, a and b would be one voice, and b's
        // 1 and 1 would overwrite a's 0.5 and 1.2.
        var a = audio.Play(Clip, 0.5f, 1.2f, loop: true);
        var b = audio.Play(Clip, 1f, 1f, loop: true);

        Assert.NotSame(a, b);
        Assert.True(a.IsPlaying && b.IsPlaying);
        Assert.Equal((0.5f, 1.2f), (a.Volume, a.Pitch));
    }

    [Fact]
    public void A_channel_stopping_twice_leaves_the_loop_another_channel_took_playing()
    {
        var world = new World { Audio = new SilentAudio { Record = false } };
        World.Current = world;
        AudioSource Channel(string name)
        {
            var c = world.CreateEntity(name).AddComponent<AudioSource>();
            c.Clip = Clip;
            c.Loop = true;
            return c;
        }
        var walker = Channel("walker");
        var roller = Channel("roller");
        walker.Play();
        walker.Stop();
        roller.Play();
        // The roller may now hold the voice the walker gave back, so this late stop must not reach
        // it.
        walker.Stop();

        Assert.True(roller.IsPlaying);
        Assert.False(walker.IsPlaying);
    }
}
