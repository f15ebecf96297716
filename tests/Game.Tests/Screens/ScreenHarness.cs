using YardSiege.Game.Content.Boot;
using System.Numerics;
using System.Text.Json;
using YardSiege.Engine;
using YardSiege.Game.Content;
using YardSiege.Game.Content.Screens;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;
using YardSiege.Game.Tests.Data;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Tests.Harness;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Tests.Screens;

/// <summary>
/// The game's scenes in a headless world over a temporary preference file: Splash and Home as the
/// game builds them and a small battle scene (a popup manager, the scene loader and two popups shown)
/// in place of the real one. Presses go through the pointer and the UI system, frame by frame.
/// </summary>
internal sealed class ScreenHarness : IDisposable
{
    private readonly GameHarness game;

    public World World => game.World;
    public SilentAudio Audio => game.Audio;
    public int BattleBuilds { get; private set; }

    /// <param name="levelNum">Furthest unlocked level written to the saved profile before start.</param>
    /// <param name="stars">Saved stars per level.</param>
    /// <param name="realBattle">Use the game's own battle scene instead of the small stand-in.</param>
    /// <param name="tutorials">The finished tutorials the profile holds; both home tutorials (play −2, upgrade −1) when left out,
    /// as their overlay takes every press but the one it leads to.</param>
    public ScreenHarness(int levelNum = 1, IReadOnlyDictionary<int, int>? stars = null, int cash = 100, int diamond = 0, bool realBattle = false,
        int[]? tutorials = null) : this(WriteProfile(new DataFolder(), levelNum, stars, cash, diamond, tutorials ?? [-2, -1]), true, realBattle)
    {
    }

    /// <summary>A later run of the game over the folder an earlier harness left (it stays for the caller to delete).</summary>
    public ScreenHarness(DataFolder earlierRun, bool realBattle = false) : this(earlierRun, false, realBattle) { }

    private ScreenHarness(DataFolder data, bool ownsData, bool realBattle)
    {
        this.data = data;
        this.ownsData = ownsData;
        game = new GameHarness(data: data);
        World.Scenes.Register((int)SceneName.Splash, "Splash", SplashScene.Build);
        World.Scenes.Register((int)SceneName.Home, "Home", HomeScene.Build);
        World.Scenes.Register((int)SceneName.GamePlay, "GamePlay", realBattle ? GamePlayScene.Build : BuildBattle);
    }

    private readonly DataFolder data;
    private readonly bool ownsData;

    /// <summary>The folder the game keeps its store in.</summary>
    public DataFolder Folder => data;

    /// <summary>The harness underneath, for the step helpers this one does not wrap.</summary>
    public GameHarness Game => game;

    public GameData Data => GameData.Instance!;
    public PopupManager Popups => PopupManager.Instance!;
    public int Scene => World.Scenes.CurrentIndex;

    /// <summary>Builds the scene now, as the host does for the first scene, and runs its first frame.</summary>
    public void Start(SceneName scene) => game.StartScene(scene);

    public void Frame() => game.Frame();

    public void Frames(int n) => game.Run(n);

    public void Seconds(float s) => game.RunSeconds(s);

    /// <summary>Runs frames until <paramref name="scene"/> has loaded, at most <paramref name="limit"/>; returns how many ran.</summary>
    public int FramesUntilScene(SceneName scene, int limit = 90) => game.WaitForScene(scene, limit);

    public static Vector2 Centre(UiRect rect) => GameHarness.Centre(rect);

    /// <summary>Presses and releases the pointer over the control, one frame each.</summary>
    public void Tap(Component control) => game.Tap(control);

    public void TapKey(Key key) => game.TapKey(key);

    public int Plays(NameAudioClip clip, bool? loop = null)
    {
        var name = SoundManager.Instance?.Clip(clip)?.Name;
        var n = 0;
        foreach (var p in Audio.Played) if (p.Clip == name && (loop == null || p.Loop == loop)) n++;
        return n;
    }

    /// <summary>The texts of the toasts on screen now.</summary>
    public List<string> ToastsShown()
    {
        var list = new List<string>();
        foreach (var t in Notify.Instance?.listToast ?? new List<ToastCell>())
            if (t.IsAlive() && t.Entity.ActiveSelf && t.txtContent != null) list.Add(t.txtContent.Text);
        return list;
    }

    private void BuildBattle(World world)
    {
        BattleBuilds++;
        RunLongManagers.Ensure(world);
        var popups = world.CreateEntity("PopupManager").AddComponent<PopupManager>();
        popups.SettingPopup = new Popup(SettingPopupTemplate.Create);
        popups.WatchVideoGetFoodPopup = new Popup(FoodPopupTemplate.Create);
        SceneLoaderTemplate.Build(world);
        FadeTemplate.Build(world);
        popups.SettingPopup.PopupBase.OnShow();
        popups.WatchVideoGetFoodPopup.PopupBase.OnShow();
    }

    private static DataFolder WriteProfile(DataFolder folder, int levelNum, IReadOnlyDictionary<int, int>? stars, int cash, int diamond, int[] tutorials)
    {
        var levels = new List<object>();
        if (stars != null)
            foreach (var (level, n) in stars)
                levels.Add(new { level, starYellow = n, starPurple = 0, requirementsSucess = new[] { n > 0, n > 1, n > 2 } });
        var record = new
        {
            namePre = GameDataPre.Key, levelNum, speedGame = 1f, cash, food = 50, diamond, numWatchVideoReward = 0,
            levels, itemsInfos = Array.Empty<object>(), tutorialSuccess = tutorials, volumeMusic = 1f, volumeSound = 1f,
        };
        var store = new PreferenceStore(folder.PrefsFile);
        store.SetString(GameDataPre.Key, JsonSerializer.Serialize(record));
        store.Save();
        return folder;
    }

    public void Dispose()
    {
        game.Dispose();
        if (ownsData) data.Dispose();
    }
}
