/*
 * Builds the end-of-battle popup on a PopupFrame without a close button and connects it to a
 * LevelCompleteScreen component. Title, level and mission lines start blank and are handed over as
 * fields for the screen to fill. The root is returned inactive, and the restart button has no
 * handler yet.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Screens;

namespace YardSiege.Game.Content.Ui;

/// <summary>The end-of-battle popup until the full result screen: title, level, missions met, play again.</summary>
public static class LevelCompleteTemplate
{
    public static Entity Create(World world)
    {
        var frame = PopupFrame.Create(world, "LevelCompletePopup", new Vector2(920, 900), "", closeButton: false);
        var panel = frame.Panel.Entity;
        var screen = frame.Root.AddComponent<LevelCompleteScreen>();
        var level = UiKit.Label(UiKit.Rect(panel, "Level", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(840, 80), new Vector2(0.5f, 1)).Entity,
            "Text", "", 52, UiKit.Ink, outline: false);
        // Height for three lines and the two gaps of 20 between them: 3 * 112 + 40 = 376. Change
        // it together with the loop count and the spacing.
        var list = UiKit.Rect(panel, "Missions", new Vector2(0.5f, 1), new Vector2(0, -210), new Vector2(800, 3 * MissionLineTemplate.Size.Y + 40), new Vector2(0.5f, 1));
        var v = list.AddComponent<VerticalLayout>();
        v.Spacing = 20;
        for (var i = 0; i < 3; i++) screen.missionList.Add(MissionLineTemplate.Create(list.Entity, "Mission" + i));
        var again = UiKit.Rect(panel, "PlayAgain", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(600, 140), new Vector2(0.5f, 0));
        UiKit.Panel(again, UiKit.Style.Green);
        screen.btnRestart = again.AddComponent<Button>();
        UiKit.Label(again.Entity, "Label", "PLAY AGAIN", 64, Color.White, inset: 6);
        screen.txtTitle = frame.Title;
        screen.txtLevel = level;
        return frame.Root;
    }
}
