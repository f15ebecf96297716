namespace YardSiege.Engine;

/// <summary>Audio that plays nothing and records every play, for tests and machines without a sound device.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public readonly List<(string Clip, float Volume, float Pitch, bool Loop)> Played = new();
    public bool Record = true;

    // A one-shot is over the moment it starts here, so they can all share one finished voice.
    private static readonly Voice finished = new(false);

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (Record) Played.Add((clip.Name, volume, pitch, loop));
        if (!loop && !Record) return finished;
        return new Voice(loop) { Volume = volume, Pitch = pitch };
    }

    private sealed class Voice : IAudioVoice
    {
        private bool playing;
        public Voice(bool loop) { playing = loop; }
        public bool IsPlaying => playing;
        public float Volume { get; set; }
        public float Pitch { get; set; }
        public void Pause() { }
        public void Resume() { }
        public void Stop() => playing = false;
    }
}
