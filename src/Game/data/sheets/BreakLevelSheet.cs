using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Sheets;

/// <summary>Loaded and kept; nothing in the game reads it yet.</summary>
public sealed class BreakLevelSheet : SheetBase<BreakLevelSheet>
{
    public int ID;
    public int LevelMax;
    public int Cash;
    public string Item = "";
    public int C;
    public int R;
    public int SR;
    public int SSR;
    public int UR;
    public int HP;
    public int ATK;
    public int DEF;
    public int SPD;
    public int SPM;

    internal override int Key => ID;
}
