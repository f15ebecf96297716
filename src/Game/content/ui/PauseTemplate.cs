/*
 * Builds the pause popup on a PopupFrame without a close button and connects it to a UIBtnOnPause
 * component. That component is added before the buttons, because their clicks call its methods
 * directly. Level name, mission lines and replay cost start blank and are handed over as fields to
 * be filled later. The component is returned with its root still inactive.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Result;

namespace YardSiege.Game.Content.Ui;

/// <summary>The pause popup: level name, the level's missions, continue, home and replay with its food cost.</summary>
public static class PauseTemplate
{
    public static UIBtnOnPause Create(World world)
    {
        var frame = PopupFrame.Create(world, "PausePopup", new Vector2(920, 1080), "PAUSED", closeButton: false, offsetY: -20);
        var panel = frame.Panel.Entity;
        var pause = frame.Root.AddComponent<UIBtnOnPause>();

        var level = UiKit.Label(UiKit.Rect(panel, "Level", new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(840, 80), new Vector2(0.5f, 1)).Entity,
            "Text", "", 52, UiPalette.Ink, outline: false);

        UiKit.Label(UiKit.Rect(panel, "MissionsCaption", new Vector2(0.5f, 1), new Vector2(0, -200), new Vector2(840, 60), new Vector2(0.5f, 1)).Entity,
            "Text", "MISSIONS", 40, UiPalette.OrangeEdge, outline: false);
        // Room for three lines of 112 and two gaps of 20, 376 in all; it has to follow the loop
        // count and the spacing below.
        var list = UiKit.Rect(panel, "Missions", new Vector2(0.5f, 1), new Vector2(0, -270), new Vector2(800, 3 * MissionLineTemplate.Size.Y + 40), new Vector2(0.5f, 1));
        var v = list.AddComponent<VerticalLayout>();
        v.Spacing = 20;
        for (var i = 0; i < 3; i++) pause.missionList.Add(MissionLineTemplate.Create(list.Entity, "Mission" + i));

        var cont = UiKit.Rect(panel, "Continue", new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(640, 140), new Vector2(0.5f, 0));
        UiKit.Button(cont, UiKit.Style.Green, "CONTINUE", 64, pause.OnClick_ContinueBtn);

        // Home spans -320 to -20 and Replay 20 to 320 around the centre, which lines their outer
        // edges up with the 640-wide Continue button. Their tops at 180 leave 40 below it.
        var home = UiKit.Rect(panel, "Home", new Vector2(0.5f, 0), new Vector2(-170, 50), new Vector2(300, 130), new Vector2(0.5f, 0));
        UiKit.Button(home, UiKit.Style.Blue, "HOME", 56, pause.OnClick_HomeBtn);

        var replay = UiKit.Rect(panel, "Replay", new Vector2(0.5f, 0), new Vector2(170, 50), new Vector2(300, 130), new Vector2(0.5f, 0));
        // An empty label makes UiKit.Button skip its own text, so the font size of 0 is not used.
        // The caption and the cost are added as two separate lines instead.
        UiKit.Button(replay, UiKit.Style.Orange, "", 0, pause.OnClick_ReplayBtn);
        UiKit.Label(UiKit.Rect(replay.Entity, "Caption", new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(280, 64), new Vector2(0.5f, 1)).Entity,
            "Text", "REPLAY", 48, Color.White);
        var cost = UiKit.Label(UiKit.Rect(replay.Entity, "Cost", new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(280, 56), new Vector2(0.5f, 0)).Entity,
            "Text", "", 44, Color.White);
        cost.SpriteNames = new[] { "Items/1" };

        pause.ChapterContentTMP = level;
        pause.costReplayTMP = cost;
        return pause;
    }
}
