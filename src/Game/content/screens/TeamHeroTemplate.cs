/*
 * Builds the team panel and wires its power text, hero count and hero row to a TeamHero component,
 * which is returned. The hero row starts empty: TeamHero receives a cell factory and the parent to
 * put the cells under. The whole panel is inactive while it is assembled and is switched on as the
 * last step.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Content.Screens;

/// <summary>The team panel: a cream strip with the team power on a blue plate and five hero places.</summary>
public static class TeamHeroTemplate
{
    public static readonly Vector2 Size = new(1000, 330);

    /// <summary>
    /// Builds the panel under <paramref name="parent"/>, its top centre <paramref name="top"/> pixels
    /// below the parent's top. Presses on its heroes describe them in <paramref name="inforUI"/> (may be none).
    /// </summary>
    public static TeamHero Build(Entity parent, float top, InforUI? inforUI)
    {
        var rect = UiKit.Rect(parent, "TeamHero", new Vector2(0.5f, 1), new Vector2(0, -top), Size, new Vector2(0.5f, 1));
        // Kept inactive until the fields below are set, so TeamHero does not become active with
        // missing references.
        rect.Entity.SetActive(false);
        UiKit.Sliced(rect, UiSprites.Panel, UiPalette.Cream, takesHits: true);

        // The plate is 96 high and starts 36 above the panel, so 60 of it lies over the strip.
        var plate = UiKit.Rect(rect.Entity, "Power", new Vector2(0.5f, 1), new Vector2(0, 36), new Vector2(560, 96), new Vector2(0.5f, 1));
        UiKit.Sliced(plate, UiSprites.Blue, UiPalette.Blue);
        var caption = UiKit.Rect(plate.Entity, "Caption", new Vector2(0, 0.5f), new Vector2(30, 6), new Vector2(250, 70), new Vector2(0, 0.5f));
        UiKit.Bold(caption, "TEAM POWER", 38).Align = TextAlign.Middle | TextAlign.Left;
        var icon = UiKit.Rect(plate.Entity, "Icon", new Vector2(1, 0.5f), new Vector2(-20, 6), new Vector2(70, 70), new Vector2(1, 0.5f));
        UiKit.Icon(icon, "ui/energy_icon");
        // The icon covers 20 to 90 pixels from the right edge, so an offset of 96 leaves a gap of
        // 6 before the number.
        var value = UiKit.Rect(plate.Entity, "Value", new Vector2(1, 0.5f), new Vector2(-96, 6), new Vector2(200, 70), new Vector2(1, 0.5f));
        var power = UiKit.Bold(value, "0", 56);
        power.Align = TextAlign.Middle | TextAlign.Right;

        var count = UiKit.Rect(rect.Entity, "Count", new Vector2(1, 1), new Vector2(-40, -30), new Vector2(150, 60), new Vector2(1, 1));
        var numHero = UiKit.Plain(count, "0/5", 44, UiPalette.BrownSoft);
        numHero.Align = TextAlign.Middle | TextAlign.Right;

        var cells = UiKit.Rect(rect.Entity, "Cells", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(940, HeroCardTemplates.CellSize.Y), new Vector2(0.5f, 0));
        // The layout centres the cells, so a team with fewer than five heroes stays in the middle
        // of the row.
        var row = cells.AddComponent<HorizontalLayout>();
        row.MainAlign = LayoutAlign.Center;
        row.CrossAlign = LayoutAlign.Center;
        row.Spacing = 16;

        var team = rect.AddComponent<TeamHero>();
        team.inforUI = inforUI;
        team.homeHeroCell = HeroCardTemplates.CreateCell;
        team.heroCellParrent = cells.Entity;
        team.txtTeamPower = power;
        team.txtNumHero = numHero;
        // Must come after the assignments above.
        rect.Entity.SetActive(true);
        return team;
    }
}
