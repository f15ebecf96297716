using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Data.Profile;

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
    public SilentAudio Audio => profile.Game!.Audio;
    /// <summary>The harness underneath, for the step helpers this one does not wrap.</summary>
    public GameHarness Game => profile.Game!;
    public List<SceneName> ScenesAsked { get; } = new();
    private BattleHud? hud;

    public HudHarness(int level = 1)
    {
        Data = profile.Start(world => { world.AddSystem(new UiSystem()); world.Tweens(); });
        Data.levelPlaying = level;
        World = profile.World!;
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

    public void Frame() => Game.Frame();

    public void Frames(int n) => Game.Run(n);

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Seconds(float seconds) => Game.RunSeconds(seconds);

    public int Plays(NameAudioClip clip)
    {
        var name = SoundManager.Instance!.Clip(clip)?.Name;
        var n = 0;
        foreach (var p in Audio.Played) if (p.Clip == name) n++;
        return n;
    }

    public static Vector2 Centre(UiRect rect) => GameHarness.Centre(rect);

    public void PointerDown(UiRect rect) => Game.Press(Centre(rect));
    public void PointerUp(UiRect rect) => Game.Release(Centre(rect));
    public void Tap(UiRect rect) => Game.Tap(Centre(rect));

    public void TapKey(Key key) => Game.TapKey(key);

    public void Dispose() => profile.Dispose();

    private sealed class SceneListener : EventBehaviour
    {
        public List<SceneName> asked = new();

        [Event(EventAttribute.Key.LoadScene)]
        private void OnLoad(SceneName scene) => asked.Add(scene);
    }
}
