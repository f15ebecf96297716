/*
 * Repeats the hero row's columns but is a SheetBase type of its own, so leader rows sit in a
 * separate static map and a leader may have the same ID as a hero without a duplicate-key failure.
 */
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>The leader's statistics; the same columns as a hero, the second named Leader.</summary>
public sealed class LeaderSheet : SheetBase<LeaderSheet>
{
    public int ID;
    public string Leader = "";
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
