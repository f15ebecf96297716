namespace YardSiege.Engine;

/// <summary>
/// An audio channel: one clip with volume, pitch and loop, plus one-shot plays over it. Volume and pitch
/// changes reach the one-shots still playing too, so muting a channel silences it at once.
/// </summary>
public sealed class AudioSource : Component
{
    private IAudioVoice? voice;
    private readonly List<(IAudioVoice Voice, float Scale)> oneShots = new();

    public AudioClip? Clip;
    public bool Loop;
    public bool Mute;
    private float volume = 1f;
    private float pitch = 1f;

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice != null) voice.Volume = EffectiveVolume;
            foreach (var (v, scale) in oneShots) if (v.IsPlaying) v.Volume = EffectiveVolume * scale;
        }
    }

    /// <summary>Playback speed factor (1 normal, 2 an octave up).</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = value;
            if (voice != null) voice.Pitch = value;
            foreach (var (v, _) in oneShots) if (v.IsPlaying) v.Pitch = value;
        }
    }

    private float EffectiveVolume => Mute ? 0f : volume;
    public bool IsPlaying => voice?.IsPlaying ?? false;

    public void Play()
    {
        Stop();
        if (Clip == null) return;
        voice = World.Audio.Play(Clip, EffectiveVolume, pitch, Loop);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        oneShots.RemoveAll(static s => !s.Voice.IsPlaying);
        oneShots.Add((World.Audio.Play(clip, EffectiveVolume * volumeScale, pitch, false), volumeScale));
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    public void Pause() => voice?.Pause();
    public void UnPause() => voice?.Resume();

    protected override void OnDisabled()
    {
        Stop();
        foreach (var (v, _) in oneShots) v.Stop();
        oneShots.Clear();
    }
}
