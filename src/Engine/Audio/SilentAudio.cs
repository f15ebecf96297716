namespace YardSiege.Engine;

/// <summary>Audio that plays nothing and records every play, for tests and machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public readonly List<(string Clip, float Volume, float Pitch, bool Loop)> Played = new();
    public bool Record = true;

    // A one-shot is over the moment it starts here, so they can all share one finished voice.
    private static readonly Voice finished = new(null);
    // Loops stopped by their channel, played again by the next loop: a walking zombie starts one at every spawn.
    private readonly Stack<Voice> stoppedLoops = new();

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Record) Played.Add((clip.Name, volume, pitch, loop));
        if (!loop && !Record) return finished;
        var voice = loop && stoppedLoops.Count > 0 ? stoppedLoops.Pop() : new Voice(loop ? this : null);
        voice.Start(loop, volume, pitch);
        return voice;
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly SilentAudio? owner;
        private bool playing;
        public Voice(SilentAudio? loopOwner) { owner = loopOwner; }
        public bool IsPlaying => playing;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Pause() { }
        public void Resume() { }

        public void Start(bool loop, float volume, float pitch)
        {
            playing = loop;
            Volume = volume;
            Pitch = pitch;
        }

        // Its channel forgets a voice as it stops it (AudioSource.Stop), so a stopped loop has no holder left;
        // a repeated stop hands it back only once.
        public void Stop()
        {
            if (!playing) return;
            playing = false;
            owner?.stoppedLoops.Push(this);
        }
    }
}
