using YardSiege.Engine;

namespace YardSiege.Game.Battle;

/// <summary>
/// With --trace-input, one log line per release of the deploy input: what it placed or merged and on
/// which cell, or why it placed nothing. Window tests drive the real window and read these lines.
/// </summary>
public static class InputTrace
{
    public static bool Enabled;

    public static void Deploy(int heroId, int row, int col, int energyBefore, int energyAfter) =>
        Write($"deploy hero {heroId} at row {row} col {col}, energy {energyBefore} -> {energyAfter}");

    public static void Merge(int heroId, int rank, int row, int col) =>
        Write($"merge hero {heroId} into rank {rank} at row {row} col {col}");

    public static void Refused(string what, int row, int col, string why) =>
        Write(row < 0 ? $"{what} refused outside the yard" : $"{what} refused at row {row} col {col}: {why}");

    public static void Pick(int heroId, int rank, int row, int col) =>
        Write($"pick hero {heroId} rank {rank} at row {row} col {col}");

    public static void SceneLoaded(string scene) => Write($"scene {scene} loaded");

    public static void Click(string control) => Write($"click {control}");

    public static void PopupClosed(string popup) => Write($"popup {popup} closed");

    public static void Scroll(string list, float offset) => Write($"scroll {list} to {offset:0}");

    /// <summary>Where a tutorial step points, in canvas pixels of the 1080 × 1920 screen: "drag from (x, y) to (x, y)" or "tap (x, y)".</summary>
    public static void Tutorial(int id, int step, string pointer) => Write($"tutorial {id} step {step} {pointer}");

    private static void Write(string line)
    {
        if (Enabled && World.HasCurrent) World.Current.Log.Info("input: " + line);
    }
}
