using YardSiege.Engine;
using YardSiege.Game.Content.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Boot;

/// <summary>
/// A bot battle without a window, carried through the result screen as a player would: the rewards are paid,
/// the profile saved, Receive pressed and Home reached, so the run shows progress earned and kept.
/// </summary>
public sealed class HeadlessBotRun
{
    /// <summary>Frames the result screen and the way home may take after the battle ends.</summary>
    public const int ResultFrameLimit = 60 * 20;

    private readonly HeadlessHost host;
    private string? summary;

    public HeadlessBotRun(HeadlessHost host)
    {
        this.host = host;
        GamePlayScene.botFinished = line => summary = line;
    }

    /// <summary>The bot's result line, or null when the battle had not ended within the limit.</summary>
    public string? Summary => summary;
    /// <summary>What the profile holds after the save, or the reason there is none.</summary>
    public string SavedLine { get; private set; } = "";

    /// <summary>Runs the battle and the result; true when the battle ended and its result was saved.</summary>
    public bool Run(int battleFrameLimit)
    {
        World world = host.World;
        host.RunUntil(() => summary != null, battleFrameLimit);
        if (summary == null)
        {
            SavedLine = "not saved: the battle did not end";
            return false;
        }
        LevelCompleteScreen? result = null;
        bool saved = host.RunUntil(() => (result = world.FindFirst<LevelCompleteScreen>()) is { isSaved: true }, ResultFrameLimit);
        if (!saved || result == null)
        {
            SavedLine = "not saved: the result screen never saved";
            world.Log.Error("Headless bot run: " + SavedLine);
            return false;
        }
        int level = GameData.Instance?.levelPlaying ?? 0;
        result.OnClick_ReceiveButton();
        host.RunUntil(() => world.Scenes.CurrentIndex == (int)SceneName.Home, ResultFrameLimit);
        bool written = world.Prefs?.Save() ?? false;
        SavedLine = Describe(GameData.Instance, level, written, world.Prefs?.Problem);
        return written;
    }

    private static string Describe(GameData? profile, int level, bool written, string? problem)
    {
        if (profile == null) return "not saved: no profile";
        GameDataPre pre = profile.gameDataPre;
        int stars = pre.GetLevelInfo(level)?.starYellow ?? 0;
        string state = $"level {level} {stars} star(s), next level {pre.levelNum}, cash {pre.cash}, food {pre.food}, diamonds {pre.diamond}";
        return written ? "saved: " + state : $"not saved ({problem}): " + state;
    }
}
