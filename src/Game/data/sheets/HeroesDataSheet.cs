/*
 * Carries one hero's row as plain public fields and files it by ID in the static map SheetBase
 * keeps for this type, so looking up an unknown ID throws and a repeated ID stops the filing.
 */
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>One hero's base statistics (level 0 of the growth formula).</summary>
public sealed class HeroesDataSheet : SheetBase<HeroesDataSheet>
{
    public int ID;
    public string Hero = "";
    public string Code = "";
    public int HP;
    public int ATK;
    public int DEF;
    public int SPD;
    public int SPM;
    public float SPB;
    public int Cost;
    public int Lane;
    public float Range;
    public string ClassHero = "";
    public string Region = "";
    public string Rarity = "";
    public int LaneSA;
    public int RowSA;
    public int LaneUS;
    public int RowUS;

    internal override int Key => ID;
}
