/*
 * Fills a fixed row of hero cells from the profile's unlocked list. Enabling the panel refreshes
 * it, and the heroes tab refreshes it along with its cards. The cells are built once and then
 * reused, so a refresh just assigns ids, with -1 for a place that has no hero.
 */
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Home;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>The team panel: five places for the owned heroes in unlocking order, and the team power.</summary>
public class TeamHero : Component
{
    public const int Places = 5;

    public InforUI? inforUI;
    public Func<Entity, HomeHeroCell>? homeHeroCell;
    public List<HomeHeroCell>? listHeroCell;
    public Entity? heroCellParrent;
    public UiText? txtTeamPower;
    public UiText? txtNumHero;

    protected override void OnEnabled() => Refresh();

    public void Refresh()
    {
        var profile = GameData.Instance;
        if (profile == null) return;
        // The cell template and its parent must be set before the first refresh, because the list
        // is built once, even if it comes out empty.
        if (listHeroCell == null)
        {
            listHeroCell = new List<HomeHeroCell>();
            for (var i = 0; i < Places && homeHeroCell != null && heroCellParrent != null; i++) listHeroCell.Add(homeHeroCell(heroCellParrent));
        }
        var owned = profile.heroDataPres.listHeroUnlocks;
        var count = 0;
        for (var i = 0; i < listHeroCell.Count; i++)
        {
            var cell = listHeroCell[i];
            if (i < owned.Count)
            {
                cell.inforUI = inforUI;
                cell.ID = owned[i].id;
                count++;
            }
            else cell.ID = -1;
        }
        if (txtTeamPower != null) txtTeamPower.Text = Constant.FormatNumber(CalculatorPoint.CpOfTeam());
        // Counts filled places, not owned heroes: seven owned would still read "5/5".
        if (txtNumHero != null) txtNumHero.Text = count + "/" + Places;
    }
}
