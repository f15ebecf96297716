using Microsoft.Xna.Framework.Audio;
using YardSiege.Engine;

namespace YardSiege.Desktop;

/// <summary>Audio through MonoGame sound effects; a machine without a sound device gets silent audio instead.</summary>
internal sealed class MonoGameAudio : IAudioBackend
{
    private readonly Logger log;
    private readonly SilentAudio fallback = new() { Record = false };
    private bool broken;

    private MonoGameAudio(Logger log) { this.log = log; }

    /// <summary>
    /// Opens the sound device on a worker, so it overlaps the window's opening instead of following it (the splash
    /// plays nothing); <see cref="Take"/> waits for it on the main thread before the first scene is built.
    /// The task's result is why there is no sound, or null.
    /// </summary>
    public static Task<string?> OpenAhead() => Task.Run(Open);

    /// <summary>The device <see cref="OpenAhead"/> opened, or silent audio with the reason logged here, on the main thread.</summary>
    public static IAudioBackend Take(Task<string?> opening, Logger log)
    {
        if (opening.GetAwaiter().GetResult() is not { } missing) return new MonoGameAudio(log);
        log.Warn(missing);
        return new SilentAudio { Record = false };
    }

    private static string? Open()
    {
        try
        {
            // Probe the device once: without one every SoundEffect call throws.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return null;
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or DllNotFoundException or InvalidOperationException or TypeInitializationException)
        {
            return $"No audio device ({ex.GetType().Name}); playing silently.";
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        if (broken) return fallback.Play(clip, volume, pitch, loop);
        try
        {
            if (clip.Native is not SoundEffect fx)
            {
                using var fs = File.OpenRead(clip.Path);
                fx = SoundEffect.FromStream(fs);
                clip.Native = fx;
            }
            var inst = fx.CreateInstance();
            inst.IsLooped = loop;
            inst.Volume = Math.Clamp(volume, 0f, 1f);
            inst.Pitch = ToOctaves(pitch);
            inst.Play();
            return new Voice(inst);
        }
        catch (InstancePlayLimitException)
        {
            return fallback.Play(clip, volume, pitch, loop);
        }
        catch (Exception ex) when (ex is NoAudioHardwareException or IOException or InvalidOperationException or ArgumentException)
        {
            log.Error($"Sound '{clip.Name}' cannot play: {ex.Message}");
            if (ex is NoAudioHardwareException) broken = true;
            return fallback.Play(clip, volume, pitch, loop);
        }
    }

    private static float ToOctaves(float factor) => factor <= 0 ? 0 : Math.Clamp(MathF.Log2(factor), -1f, 1f);

    private sealed class Voice : IAudioVoice
    {
        private readonly SoundEffectInstance inst;
        public Voice(SoundEffectInstance inst) { this.inst = inst; }
        public bool IsPlaying => !inst.IsDisposed && inst.State == SoundState.Playing;
        public float Volume { get => inst.Volume; set { if (!inst.IsDisposed) inst.Volume = Math.Clamp(value, 0f, 1f); } }
        public float Pitch { get => MathF.Pow(2, inst.Pitch); set { if (!inst.IsDisposed) inst.Pitch = ToOctaves(value); } }
        public void Pause() { if (!inst.IsDisposed) inst.Pause(); }
        public void Resume() { if (!inst.IsDisposed) inst.Resume(); }
        public void Stop() { if (!inst.IsDisposed) { inst.Stop(); inst.Dispose(); } }
    }
}
