/*
 * Gives a World a backend that records every voice, then changes an AudioSource's volume and pitch
 * and checks which voices follow. Backend lists voices in starting order, so the test picks them
 * by index: 0 is the loop, 1 and 2 are the one-shots.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Audio;

/// <summary>A channel's volume and pitch reach every voice it started that is still playing.</summary>
public class AudioSourceTests
{
    private sealed class Voice : IAudioVoice
    {
        public bool IsPlaying { get; set; } = true;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Pause() { }
        public void Resume() { }
        public void Stop() => IsPlaying = false;
    }

    private sealed class Backend : IAudioBackend
    {
        public readonly List<Voice> Voices = new();
        public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
        {
            var v = new Voice { Volume = volume, Pitch = pitch };
            Voices.Add(v);
            return v;
        }
    }

    [Fact]
    public void Volume_and_pitch_changes_reach_the_looping_clip_and_the_one_shots_still_playing_but_not_finished_ones()
    {
        var backend = new Backend();
        var world = new World { Audio = backend };
        World.Current = world;
        var clip = new AudioClip("c", "c.wav", 1f);
        var source = world.CreateEntity("ch").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(clip, 0.5f);
        source.PlayOneShot(clip);
        // Marks the second one-shot as finished, so it must keep the volume 1 and pitch 1 it was
        // started with.
        backend.Voices[2].IsPlaying = false;

        source.Volume = 0.4f;
        source.Pitch = 1.2f;

        Assert.Equal((0.4f, 1.2f), (backend.Voices[0].Volume, backend.Voices[0].Pitch));
        // The one-shot's own scale stays multiplied into the new volume, 0.5 * 0.4 = 0.2, while
        // pitch is passed on unscaled.
        Assert.Equal((0.2f, 1.2f), (backend.Voices[1].Volume, backend.Voices[1].Pitch));
        Assert.Equal((1f, 1f), (backend.Voices[2].Volume, backend.Voices[2].Pitch));

        source.Volume = 0f;
        // Take(2) leaves out the finished voice, which still holds volume 1.
        Assert.All(backend.Voices.Take(2), v => Assert.Equal(0f, v.Volume));
    }
}
