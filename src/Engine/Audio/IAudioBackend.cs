namespace YardSiege.Engine;

/// <summary>A playing sound the backend controls.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    float Volume { get; set; }
    float Pitch { get; set; }
    void Pause();
    void Resume();
    void Stop();
}

/// <summary>Audio output. The desktop host plays through the sound device; headless it is silent but observable.</summary>
public interface IAudioBackend
{
    IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop);
}
