using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content;

/// <summary>
/// The managers that live for the whole run (profile root, sound, toasts), created once by whichever scene
/// starts the run: the splash screen normally, the battle itself when the game starts straight in a level.
/// </summary>
public static class RunLongManagers
{
    /// <summary>The level to play when the run starts in a battle (--level); 0 keeps the profile's choice.</summary>
    public static int launchLevel;
    /// <summary>The popup Home opens when the run starts (--popup); None for the usual arrival.</summary>
    public static PopupName launchPopup;
    /// <summary>Fills the run's first profile before anything reads it (--bot-team progress); null keeps it.</summary>
    public static Action<GameData>? profilePreset;

    public static void Ensure(World world)
    {
        world.Assets.LoadAtlases("art");
        if (GameData.Instance == null)
        {
            var e = world.CreateEntity("GameData");
            var gd = e.AddComponent<GameData>();
            profilePreset?.Invoke(gd);
            // A profile past the last level plays the last level.
            gd.levelPlaying = launchLevel > 0 ? launchLevel : Math.Min(gd.gameDataPre.levelNum, GameDataPre.LastLevel);
            if (launchPopup != PopupName.None) gd.popupStart = launchPopup;
        }
        if (SoundManager.Instance == null) world.CreateEntity("SoundManager").AddComponent<SoundManager>();
        if (Notify.Instance == null) NotifyTemplate.Build(world);
        Ads.AdsSetup.Ensure();
    }
}
