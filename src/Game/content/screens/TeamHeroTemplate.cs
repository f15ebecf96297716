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
        var rect = ScreenKit.At(parent, "TeamHero", new Vector2(0.5f, 1), new Vector2(0, -top), Size, new Vector2(0.5f, 1));
        rect.Entity.SetActive(false);
        ScreenKit.Sliced(rect, ScreenKit.Panel, ScreenKit.Cream, takesHits: true);

        var plate = ScreenKit.At(rect.Entity, "Power", new Vector2(0.5f, 1), new Vector2(0, 36), new Vector2(560, 96), new Vector2(0.5f, 1));
        ScreenKit.Sliced(plate, ScreenKit.Blue, UiKit.Blue);
        var caption = ScreenKit.At(plate.Entity, "Caption", new Vector2(0, 0.5f), new Vector2(30, 6), new Vector2(250, 70), new Vector2(0, 0.5f));
        ScreenKit.Bold(caption, "TEAM POWER", 38).Align = TextAlign.Middle | TextAlign.Left;
        var icon = ScreenKit.At(plate.Entity, "Icon", new Vector2(1, 0.5f), new Vector2(-20, 6), new Vector2(70, 70), new Vector2(1, 0.5f));
        ScreenKit.Icon(icon, "ui/energy_icon");
        var value = ScreenKit.At(plate.Entity, "Value", new Vector2(1, 0.5f), new Vector2(-96, 6), new Vector2(200, 70), new Vector2(1, 0.5f));
        var power = ScreenKit.Bold(value, "0", 56);
        power.Align = TextAlign.Middle | TextAlign.Right;

        var count = ScreenKit.At(rect.Entity, "Count", new Vector2(1, 1), new Vector2(-40, -30), new Vector2(150, 60), new Vector2(1, 1));
        var numHero = ScreenKit.Text(count, "0/5", 44, ScreenKit.InkSoft);
        numHero.Align = TextAlign.Middle | TextAlign.Right;

        var cells = ScreenKit.At(rect.Entity, "Cells", new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(940, HeroCardTemplates.CellSize.Y), new Vector2(0.5f, 0));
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
        rect.Entity.SetActive(true);
        return team;
    }
}
