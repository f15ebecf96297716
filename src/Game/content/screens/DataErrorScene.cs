using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Boot;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// Shown instead of the game when the shipped data fails its checks at start: the errors, and that nothing
/// of the player's was touched. No profile is loaded and no battle can start on data that would abort it.
/// </summary>
public static class DataErrorScene
{
    public const string Title = "The game data is damaged";
    public const string Advice = "Nothing was played and your progress is untouched. Reinstall the game; YardSiege --check-data lists every error.";
    /// <summary>Lines of errors shown; the rest are counted (all of them are in the log).</summary>
    public const int ShownErrors = 14;

    /// <summary>The errors found at start; set by the boot, empty when the data is sound.</summary>
    public static IReadOnlyList<string> errors = [];

    public static void Build(World world)
    {
        RunState.SceneStarting();
        world.Camera.Background = UiPalette.Night;
        world.Camera.Position = Vector2.Zero;
        var canvas = UiKit.Layer(world, "DataErrors");
        UiKit.Image(UiKit.Fill(canvas.Entity, "Back"), UiPalette.Night);
        UiKit.Title(UiKit.Top(canvas.Entity, "Title", 140, new Vector2(980, 120)), Title, 64, Color.White);
        var advice = UiKit.Plain(UiKit.Top(canvas.Entity, "Advice", 280, new Vector2(960, 160)), Advice, 36, Color.White);
        advice.Wrap = true;
        advice.Rich = false;
        var shown = errors.Take(ShownErrors).ToList();
        if (errors.Count > ShownErrors) shown.Add($"… and {errors.Count - ShownErrors} more");
        var list = UiKit.Plain(UiKit.Top(canvas.Entity, "Errors", 480, new Vector2(980, 1360)), string.Join("\n", shown), 28,
            new Color(1f, 0.82f, 0.6f, 1f), TextAlign.Left | TextAlign.Top, UiKit.Body);
        list.Wrap = true;
        list.Rich = false; // file text is shown as it is, never read as markup
        list.MinFontSize = 18;
    }
}
