using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Tests.Shell;

/// <summary>
/// A headless battle screen: the profile over a temporary store, the UI and tween systems, the sound
/// manager (its plays are recorded), the toast line and the battle HUD built from its templates.
/// </summary>
internal sealed class HudHarness : IDisposable
{
    private readonly ProfileHarness profile = new(new DateTime(2026, 5, 4, 12, 0, 0));

    public World World { get; }
    public GameData Data { get; }
    public SilentAudio Audio { get; } = new();
    public List<SceneName> ScenesAsked { get; } = new();
    private BattleHud? hud;

    public HudHarness(int level = 1)
    {
        ResetStatics();
        Data = profile.Start();
        Data.levelPlaying = level;
        World = profile.World!;
        World.Audio = Audio;
        World.AddSystem(new UiSystem());
        World.Tweens();
        World.CreateEntity("Sound").AddComponent<SoundManager>();
        World.CreateEntity("Hub").AddComponent<SpawnActionManager>();
        World.CreateEntity("SceneListener").AddComponent<SceneListener>().asked = ScenesAsked;
        NotifyTemplate.Build(World);
        Frame();
    }

    public BattleHud Hud => hud ??= BuildHud();

    public BattleHud BuildHud()
    {
        hud = BattleHudTemplate.Build(World);
        Frame();
        return hud;
    }

    public void Frame() => World.Step(1f / 60);

    public void Frames(int n) { for (var i = 0; i < n; i++) Frame(); }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60));

    public int Plays(NameAudioClip clip)
    {
        var name = SoundManager.Instance!.Clip(clip)?.Name;
        var n = 0;
        foreach (var p in Audio.Played) if (p.Clip == name) n++;
        return n;
    }

    public static Vector2 Centre(UiRect rect) => rect.Rect.Position + rect.Rect.Size / 2;

    public void PointerDown(UiRect rect) { World.Pointer.Feed(Centre(rect), true); Frame(); }
    public void PointerUp(UiRect rect) { World.Pointer.Feed(Centre(rect), false); Frame(); }
    public void Tap(UiRect rect) { PointerDown(rect); PointerUp(rect); }

    public void TapKey(Key key)
    {
        World.Keys.Feed(key, true);
        Frame();
        World.Keys.Feed(key, false);
        Frame();
    }

    private static void ResetStatics()
    {
        RunState.Reset();
    }

    public void Dispose()
    {
        profile.Dispose();
        ResetStatics();
        GameManager.Energy = 0;
    }

    private sealed class SceneListener : EventBehaviour
    {
        public List<SceneName> asked = new();

        [Event(EventAttribute.Key.LoadScene)]
        private void OnLoad(SceneName scene) => asked.Add(scene);
    }
}
