using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>Hero level row: the cost of going to the next level and the growth at this one.</summary>
public sealed class UpgradeHeroSheet : SheetBase<UpgradeHeroSheet>
{
    public int ID;
    public int Level;
    public int EXP;
    public int Cash;
    public int numCard;
    public int diamond;
    public int HP;
    public int ATK;

    internal override int Key => ID;
}
