using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data;
using YardSiege.Game.Screens;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Screens;

/// <summary>
/// A headless home or battle scene over a real preference file: the profile, the UI and tween
/// systems, sound (plays recorded), the toast line, a popup manager with the screens' templates, and
/// a record of every scene asked for through LoadScene. <see cref="Restart"/> starts a second run over
/// the same file with a fresh store.
/// </summary>
internal sealed class ScreensHarness : IDisposable
{
    private readonly ProfileHarness profile = new(new DateTime(2026, 5, 4, 12, 0, 0));

    public World World { get; private set; } = null!;
    public GameData Data { get; private set; } = null!;
    public SilentAudio Audio => Game.Audio;
    /// <summary>The harness underneath, for the step helpers this one does not wrap.</summary>
    public GameHarness Game => profile.Game!;
    public PopupManager Popups { get; private set; } = null!;
    public List<SceneName> ScenesAsked { get; } = new();

    public ScreensHarness() => Boot(profile.Start(Systems));

    public void Restart() => Boot(profile.Restart(Systems));

    private static void Systems(World world)
    {
        world.AddSystem(new UiSystem());
        world.Tweens();
    }

    private void Boot(GameData data)
    {
        Data = data;
        World = profile.World!;
        World.CreateEntity("Sound").AddComponent<SoundManager>();
        World.CreateEntity("Hub").AddComponent<SpawnActionManager>();
        World.CreateEntity("SceneListener").AddComponent<SceneListener>().asked = ScenesAsked;
        NotifyTemplate.Build(World);
        Popups = World.CreateEntity("PopupManager").AddComponent<PopupManager>();
        Popups.BattlePopup = new Popup(LevelStartScreenTemplate.Create);
        Popups.CompleteLevelPopup = new Popup(LevelCompleteScreenTemplate.Create);
        Popups.WatchVideoGetFoodPopup = new Popup(FoodPopupTemplate.Create);
        Frame();
    }

    public void Frame() => Game.Frame();

    public void Frames(int n) => Game.Run(n);

    public static Vector2 Centre(UiRect rect) => GameHarness.Centre(rect);

    /// <summary>Presses and releases the pointer over the control, a frame each.</summary>
    public void Tap(Component control) => Game.Tap(control);

    public int Plays(NameAudioClip clip)
    {
        var name = SoundManager.Instance!.Clip(clip)?.Name;
        var n = 0;
        foreach (var p in Audio.Played) if (name != null && p.Clip == name) n++;
        return n;
    }

    /// <summary>Texts of the toasts on screen now.</summary>
    public List<string> Toasts()
    {
        var shown = new List<string>();
        foreach (var t in Notify.Instance?.listToast ?? new List<ToastCell>())
            if (t.IsAlive() && t.Entity.ActiveSelf && t.txtContent != null) shown.Add(t.txtContent.Text);
        return shown;
    }

    /// <summary>Opens the level start screen as the level selection does.</summary>
    public LevelStartScreen OpenLevelStart(int level)
    {
        Data.levelPlaying = level;
        var screen = (LevelStartScreen)Popups.BattlePopup.PopupBase;
        screen.OnShow();
        Frame();
        return screen;
    }

    /// <summary>
    /// Plays the end of a battle of <paramref name="level"/>: the battle controller runs a few frames,
    /// then wins or loses with the given clock and deployment count, slows down, and opens the result
    /// screen; frames run until its save routine is done.
    /// </summary>
    public LevelCompleteScreen FinishBattle(int level, bool win, float timePlaying = 60, int deployed = 0)
    {
        Data.levelPlaying = level;
        var gm = World.CreateEntity("GameManager").AddComponent<GameManager>();
        Frames(3);
        if (!win) gm.yard.AddEnemyToLane(3);
        gm.timePlaying = timePlaying;
        gm.numDeployHero = deployed;
        if (win) gm.WinGame(); else gm.LoseGame();
        Game.RunUntil(() => Popups.CompleteLevelPopup.popup is LevelCompleteScreen { isSaved: true }, 600, "the result screen has saved the level");
        return (LevelCompleteScreen)Popups.CompleteLevelPopup.popup!;
    }

    /// <summary>The battle scene is over: its entities go, the run-long ones stay.</summary>
    public void LeaveBattle()
    {
        World.Destroy(Popups.CompleteLevelPopup.popup?.Entity);
        World.Destroy(GameManager.Instance?.Entity);
        Popups.CompleteLevelPopup.popup = null;
        World.Clock.TimeScale = 1;
        Frame();
    }

    public void Dispose() => profile.Dispose();

    private sealed class SceneListener : EventBehaviour
    {
        public List<SceneName> asked = new();

        [Event(EventAttribute.Key.LoadScene)]
        private void OnLoad(SceneName scene) => asked.Add(scene);
    }
}
