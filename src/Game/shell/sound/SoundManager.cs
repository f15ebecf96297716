using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Shell.Sound;

/// <summary>
/// Music, battle ambience and sound effects through three channels; clips by <see cref="NameAudioClip"/>
/// from assets/audio/clips.json (an array indexed by the key's value).
/// </summary>
public sealed class SoundManager : SingletonDontDestroy<SoundManager>
{
    public bool isZombieSFXPlayable = true;
    public AudioSource outgameMusicBg = null!;
    public AudioSource ingameBGMusic = null!;
    public AudioSource audioSource = null!;
    public AudioClip?[] audioClips = Array.Empty<AudioClip?>();
    public readonly Dictionary<NameAudioClip, AudioClip> dic = new();
    public Routine? zIdleCoroutine;
    public List<AudioSource> allSeperateActiveAudios = new();
    public float playingMusicVolume = 1f;
    public float playingSFXVolume = 1f;
    private bool ambienceStarted;
    private Routine? fadeRoutine;

    private sealed class ClipEntry { public string key = ""; public string file = ""; public bool loop = false; }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsDuplicate) return;
        outgameMusicBg = World.CreateEntity("MusicChannel", Entity).AddComponent<AudioSource>();
        outgameMusicBg.Loop = true;
        ingameBGMusic = World.CreateEntity("AmbienceChannel", Entity).AddComponent<AudioSource>();
        ingameBGMusic.Loop = true;
        audioSource = World.CreateEntity("EffectsChannel", Entity).AddComponent<AudioSource>();
        LoadClips();
        // At creation rather than on the first frame: the scene that creates the manager may ask for its
        // music in that same frame, and it must already play at the player's volume.
        dic.Clear();
        for (var i = 0; i < audioClips.Length; i++)
            if (audioClips[i] is { } clip) dic[(NameAudioClip)i] = clip;
        allSeperateActiveAudios = new List<AudioSource>();
        var pre = GameData.Instance?.gameDataPre;
        ApplyVolumes(pre?.volumeMusic ?? 1f, pre?.volumeSound ?? 1f);
    }

    private void LoadClips()
    {
        const string list = "audio/clips.json";
        if (!World.Assets.Exists(list)) { World.Log.Warn("No sound list (assets/audio/clips.json): the game plays silently."); return; }
        try
        {
            var entries = JsonSerializer.Deserialize<ClipEntry[]>(World.Assets.LoadText(list), JsonFields.Options) ?? Array.Empty<ClipEntry>();
            audioClips = new AudioClip?[entries.Length];
            for (var i = 0; i < entries.Length; i++)
            {
                var clip = World.Assets.Clip("audio/" + entries[i].file);
                if (clip == null) World.Log.Error($"assets/audio/clips.json: entry {i} \"{entries[i].key}\": file {entries[i].file} is missing");
                audioClips[i] = clip;
            }
        }
        catch (JsonException ex)
        {
            World.Log.Error($"assets/audio/clips.json is not valid: {ex.Message}");
        }
    }

    public void ApplyVolumes(float music, float sfx)
    {
        playingMusicVolume = music;
        playingSFXVolume = sfx;
        outgameMusicBg.Volume = music;
        ingameBGMusic.Volume = music;
        audioSource.Volume = sfx;
        foreach (var ch in allSeperateActiveAudios) ch.Volume = sfx;
    }

    /// <summary>The music switch: music and ambience full or silent, kept in the profile and saved.</summary>
    public void ToggleMusic(bool isOn)
    {
        var v = isOn ? 1f : 0f;
        ApplyVolumes(v, playingSFXVolume);
        SaveVolumes();
    }

    /// <summary>The effects switch: the effects channel and every registered zombie loop, kept in the profile and saved.</summary>
    public void ToggleSFX(bool isOn)
    {
        var v = isOn ? 1f : 0f;
        ApplyVolumes(playingMusicVolume, v);
        SaveVolumes();
    }

    private void SaveVolumes()
    {
        var pre = GameData.Instance?.gameDataPre;
        if (pre == null) { World.Log.Warn("No profile: the sound settings last only for this run."); return; }
        pre.volumeMusic = playingMusicVolume;
        pre.volumeSound = playingSFXVolume;
        pre.Save();
    }

    public AudioClip? Clip(NameAudioClip key) => dic.TryGetValue(key, out var c) ? c : null;

    public void PlayMusic(NameAudioClip audioClip, bool isLoop)
    {
        var clip = Clip(audioClip);
        if (clip == null) return;
        if (isLoop) { outgameMusicBg.Clip = clip; outgameMusicBg.Play(); }
        else outgameMusicBg.PlayOneShot(clip);
    }

    public void StopMusic() => outgameMusicBg.Stop();

    public void PlaySFX() => PlaySFX(NameAudioClip.click);

    public void PlaySFX(NameAudioClip audioClip)
    {
        var clip = Clip(audioClip);
        if (clip != null) audioSource.PlayOneShot(clip);
    }

    /// <summary>The merge rises with the rank: pitch 0.85 + 0.05 × rank, kept on the effects channel until the next merge.</summary>
    public void PlayMergeSound(int rank)
    {
        // The channel's pitch reaches its playing one-shots as well, so setting it first or right after is the same;
        // first means the merge's own voice starts at the new pitch.
        audioSource.Pitch = MergePitch(rank);
        PlaySFX(NameAudioClip.merge);
    }

    public static float MergePitch(int rank) => 0.85f + 0.05f * rank;

    public void StartIngameMusicBg()
    {
        ambienceStarted = true;
        StopRoutine(zIdleCoroutine);
        zIdleCoroutine = StartRoutine(AmbientLoop());
    }

    private IEnumerator<Wait> AmbientLoop()
    {
        yield return Wait.ForPhysicsStep;
        while (true)
        {
            var clip = Clip(World.Random.RangeInclusive(0, 1) == 0 ? NameAudioClip.z_idle_2 : NameAudioClip.z_idle_3);
            if (clip != null) ingameBGMusic.PlayOneShot(clip);
            ingameBGMusic.Pitch = World.Random.Range(0.9f, 1.1f);
            yield return Wait.ForSeconds(World.Random.RangeInclusive(6, 8));
        }
    }

    public void FadeToLastWaveSound()
    {
        StopRoutine(zIdleCoroutine);
        zIdleCoroutine = null;
        StopRoutine(fadeRoutine);
        fadeRoutine = StartRoutine(FadeToLastWave());
    }

    public const float LastWaveFadeSeconds = 2f;

    /// <summary>
    /// The ambience fades out linearly over 2 s of frames, each frame taking the frame time of the call, then the
    /// last-wave music starts at the music volume. The rate is the music volume per fade length, so the fade
    /// lasts the whole 2 s instead of reaching silence halfway and waiting.
    /// </summary>
    private IEnumerator<Wait> FadeToLastWave()
    {
        var step = World.Clock.FrameDelta;
        var remaining = LastWaveFadeSeconds;
        while (remaining > 0 && step > 0)
        {
            remaining -= step;
            ingameBGMusic.Volume -= playingMusicVolume * step / LastWaveFadeSeconds;
            yield return Wait.Frame;
        }
        fadeRoutine = null;
        ingameBGMusic.Clip = Clip(NameAudioClip.music_battle2);
        ingameBGMusic.Pitch = 1f;
        // Back to the music volume before it starts, so its first samples are not played faded out.
        ingameBGMusic.Volume = playingMusicVolume;
        ingameBGMusic.Play();
    }

    public void StopIngameMusicBg()
    {
        if (!ambienceStarted) return;
        StopRoutine(zIdleCoroutine);
        zIdleCoroutine = null;
        // A fade still running would start the last-wave music after the battle.
        StopRoutine(fadeRoutine);
        fadeRoutine = null;
        ingameBGMusic.Stop();
    }

    public void AddAudioToManageList(AudioSource channel) { if (!allSeperateActiveAudios.Contains(channel)) allSeperateActiveAudios.Add(channel); }
    public void RemoveAudioFromManageList(AudioSource channel) => allSeperateActiveAudios.Remove(channel);
    /// <summary>Room for this many managed loops, made when their zombies are built rather than when they walk.</summary>
    public void ReserveManagedLoops(int count) => allSeperateActiveAudios.EnsureCapacity(count);
    /// <summary>A looping sound of a zombie (walking, rolling): managed, so the battle's pause stops it, at the effects volume.</summary>
    public static void PlayManagedLoop(AudioSource source)
    {
        var sound = Instance;
        if (sound is { isZombieSFXPlayable: false }) return;
        if (source.Clip == null) { sound?.ReportMissingLoop(source.Entity.Name); return; }
        if (sound != null)
        {
            sound.AddAudioToManageList(source);
            source.Volume = sound.playingSFXVolume;
        }
        source.Loop = true;
        if (!source.IsPlaying) source.Play();
    }

    private readonly HashSet<string> missingLoops = new();

    /// <summary>A kind whose walking loop has no clip walks silently; said once per kind.</summary>
    private void ReportMissingLoop(string kind)
    {
        if (missingLoops.Add(kind)) World.Log.Error($"{kind}: its walking loop has no clip (assets/audio); it walks silently.");
    }

    public static void StopManagedLoop(AudioSource source)
    {
        Instance?.RemoveAudioFromManageList(source);
        source.Stop();
    }

    public void EmptyAudioInManageList() => allSeperateActiveAudios.Clear();

    public void ToggleAudioFromManageList(bool isPause)
    {
        foreach (var ch in allSeperateActiveAudios)
            if (isPause) ch.Stop(); else ch.Play();
    }
}
