/*
 * Builds a single chapter card and returns its ChapterCell, whose fields point at the texts and
 * background to be filled in later. Create keeps the card inactive until those fields are set, and
 * calls Share twice for the star percentages. The number, name and place start empty, and nothing
 * here decides whether the chapter is available.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Content.Screens;

/// <summary>One chapter card of level selection: picture, number, name, place and the two star shares.</summary>
public static class ChapterCardTemplate
{
    public static readonly Vector2 Size = new(900, 425);

    public static ChapterCell Create(Entity parent, int index, string picture)
    {
        // The index counts from 0 but the entity name from 1, so index 0 gives "Chapter1". The
        // position is left at zero for the caller or a parent layout to set.
        var card = UiKit.Rect(parent, "Chapter" + (index + 1), new Vector2(0.5f, 1), Vector2.Zero, Size, new Vector2(0.5f, 1));
        card.Entity.SetActive(false);
        var bg = UiKit.Sliced(card, UiSprites.Panel, takesHits: true);
        var button = card.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.96f;

        var pic = UiKit.Rect(card.Entity, "Picture", new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(420, 260), new Vector2(0, 0.5f));
        var picImg = pic.AddComponent<UiImage>();
        picImg.Sprite = UiKit.Sprite(parent.World, picture);
        picImg.PreserveAspect = true;
        // The picture lets touches through to the card's background, which takes them for the
        // button.
        picImg.TakesHits = false;

        var cell = card.AddComponent<ChapterCell>();
        cell.index = index;
        cell.imgBg = bg;
        // Shared offset of the text column: the picture ends at 34 + 420 = 454, which leaves 26
        // units between them.
        var x = 480f;
        cell.txtChapNum = UiKit.Title(UiKit.Rect(card.Entity, "Number", new Vector2(0, 1), new Vector2(x, -40), new Vector2(390, 80)),
            "", 64, UiPalette.Gold, TextAlign.Middle | TextAlign.Left);
        cell.txtChapName = UiKit.Plain(UiKit.Rect(card.Entity, "Name", new Vector2(0, 1), new Vector2(x, -124), new Vector2(390, 64)),
            "", 50, UiPalette.Brown, TextAlign.Middle | TextAlign.Left);
        cell.txtChapName.MinFontSize = 34;
        cell.txtChapLocal = UiKit.Plain(UiKit.Rect(card.Entity, "Place", new Vector2(0, 1), new Vector2(x, -186), new Vector2(390, 50)),
            "", 36, UiPalette.Brown with { A = 0.7f }, TextAlign.Middle | TextAlign.Left, UiKit.Body);
        cell.txtChapLocal.MinFontSize = 26;
        cell.txtPercentStarYellow = Share(card.Entity, "Yellow", "star_yellow", x);
        // Pills are 180 wide, so a step of 200 leaves a gap of 20.
        cell.txtPercentStarPurple = Share(card.Entity, "Purple", "star_purple", x + 200);

        // Lies over the same column as the number and name, and starts hidden. The cell gets its
        // text, so whoever shows it must activate that entity and deal with the texts beneath.
        var soon = UiKit.Rect(card.Entity, "ComingSoon", new Vector2(0, 1), new Vector2(x, -60), new Vector2(390, 170));
        cell.txtComingSoon = UiKit.Title(soon, "COMING\nSOON", 64, Color.White);
        soon.Entity.SetActive(false);
        card.Entity.SetActive(true);
        return cell;
    }

    /// <summary>A star icon and its percentage, in a tan pill along the card's bottom.</summary>
    private static UiText Share(Entity card, string name, string star, float x)
    {
        var pill = UiKit.Rect(card, name, new Vector2(0, 0), new Vector2(x, 40), new Vector2(180, 84));
        UiKit.Sliced(pill, UiSprites.Well);
        UiKit.Icon(pill.Entity, "Star", star, new Vector2(0, 0.5f), new Vector2(40, 2), 70);
        return UiKit.Title(UiKit.Rect(pill.Entity, "Value", new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(96, 70)),
            "0%", 44, Color.White, TextAlign.Middle | TextAlign.Center);
    }
}
