/*
 * Holds one zombie kind's base numbers, filed by ID in SheetBase's static map for this type. Range
 * is a whole number here, where hero and leader rows use a float.
 */
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>One zombie kind, keyed by its zombie code.</summary>
public sealed class ZombiesDataSheet : SheetBase<ZombiesDataSheet>
{
    public int ID;
    public string Code = "";
    public int HP;
    public int ATK;
    public int DEF;
    public int SPD;
    public int SPM;
    public float SPB;
    public int Cost;
    public int Lane;
    public int Range;
    public string ClassZombie = "";
    public string Region = "";
    public string Rarity = "";

    internal override int Key => ID;
}
