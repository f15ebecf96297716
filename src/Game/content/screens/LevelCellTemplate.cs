/*
 * Builds one level cell for the level list: a clickable background, number, name, three stars,
 * reward row and lock, all handed to the LevelCell component that fills them in later. Create
 * assembles the cell while it is inactive, attaches the shared animation graph last and then
 * switches the cell on. Graph builds the two pop-in animations on first use and returns the same
 * object to later cells.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Core;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// One level cell (550 × 112 in the list's own units): the numbered badge, the name over three stars,
/// the next rewards at the right, the lock. Pops in when revealed; the next level to beat pulses.
/// </summary>
public static class LevelCellTemplate
{
    public const float RewardSize = 62;
    /// <summary>
    /// One graph serves all cells. It can be shared because its clips name no particular cell: the
    /// sound event receives the machine that is playing.
    /// </summary>
    private static StateGraph? graph;

    public static LevelCell Create(Entity parent)
    {
        var root = UiKit.Rect(parent, "LevelCell", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(LevelCell.WidthOther, LevelCell.Height), new Vector2(0.5f, 0.5f));
        // Stays off until the fields and the graph are set, so the components are not switched on
        // with a half-wired cell.
        root.Entity.SetActive(false);
        var bg = UiKit.Sliced(root, "ui/level_cell", takesHits: true);
        var button = root.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.95f;

        var cell = root.AddComponent<LevelCell>();
        cell.imgBg = bg;
        cell.txtLevelNum = UiKit.Title(UiKit.Rect(root.Entity, "Number", new Vector2(0, 0.5f), new Vector2(52, 0), new Vector2(62, 50), new Vector2(0.5f, 0.5f)),
            "1.1", 30, Color.White);
        cell.txtLevelNum.MinFontSize = 18;
        cell.txtLevelName = UiKit.Plain(UiKit.Rect(root.Entity, "Name", new Vector2(0, 1), new Vector2(98, -12), new Vector2(236, 44)),
            "", 32, UiPalette.Brown, TextAlign.Middle | TextAlign.Left);
        cell.txtLevelName.MinFontSize = 20;
        // The 40-unit stars stand at x = 120, 162 and 204, which leaves a gap of 2 between them.
        // cell.stars needs room for three before this loop runs.
        for (var i = 0; i < 3; i++)
        {
            var star = UiKit.Icon(root.Entity, "Star" + i, "star_gray", new Vector2(0, 0), new Vector2(120 + 42 * i, 34), 40);
            cell.stars[i] = star;
        }

        // The width is 3 × 62 + 12 = 198: three rewards and the two gaps of 6. A change to the
        // spacing or the number of rewards has to be carried into this sum.
        var rewards = UiKit.Rect(root.Entity, "Rewards", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(3 * RewardSize + 12, RewardSize), new Vector2(1, 0.5f));
        var row = rewards.AddComponent<HorizontalLayout>();
        row.Spacing = 6;
        row.MainAlign = LayoutAlign.End;
        row.CrossAlign = LayoutAlign.Center;
        cell.SpecialRewardParent = rewards;
        cell.SpecialRewardItem = p => RewardItemTemplate.Create(p, new Vector2(RewardSize, RewardSize));

        // Shares its centre (52, 0) with the level number and covers it when shown, so it starts
        // hidden.
        cell.imgLock = UiKit.Icon(root.Entity, "Lock", "ui/lock", new Vector2(0, 0.5f), new Vector2(52, 0), 64);
        cell.imgLock.Entity.SetActive(false);

        root.AddComponent<ChapterEventAnim>();
        var anim = root.AddComponent<StateMachine>();
        anim.Graph = Graph();
        root.Entity.SetActive(true);
        return cell;
    }

    /// <summary>"levelShow" pops a revealed cell in; "levelOpen" pops the next level with its sound, then it breathes.</summary>
    private static StateGraph Graph()
    {
        if (graph != null) return graph;
        var g = new StateGraph();
        var show = new AnimationClip("levelShow");
        show.Track(TrackProperty.LocalScale).Key(0, new Vector2(0.6f, 0.6f), Ease.OutBack).Key(0.2f, Vector2.One);
        var showState = g.AddState("levelShow", show);
        var idle = g.AddState("levelIdle");
        // The idle state has no clip, so a revealed cell rests at the full scale where levelShow
        // ended.
        showState.To(idle).AfterExitTime();

        var open = new AnimationClip(LevelCell.StateOpen);
        // Overshoots to 1.06 at 0.25 s and settles at exactly 1 by 0.4 s, the scale at which the
        // breathing starts, so the change of state shows no jump.
        open.Track(TrackProperty.LocalScale).Key(0, new Vector2(0.6f, 0.6f), Ease.OutBack).Key(0.25f, new Vector2(1.06f, 1.06f), Ease.InOutSine).Key(0.4f, Vector2.One);
        open.Event(0.02f, static m => m.GetComponent<ChapterEventAnim>()?.PlaySound());
        var openState = g.AddState(LevelCell.StateOpen, open);
        // Begins and ends at scale 1, so the 1.4 s loop has no visible seam.
        var breathe = new AnimationClip("levelBreathe", loop: true);
        breathe.Track(TrackProperty.LocalScale).Key(0, Vector2.One, Ease.InOutSine).Key(0.7f, new Vector2(1.04f, 1.04f), Ease.InOutSine).Key(1.4f, Vector2.One);
        var breatheState = g.AddState("levelBreathe", breathe);
        openState.To(breatheState).AfterExitTime();
        return graph = g;
    }
}
