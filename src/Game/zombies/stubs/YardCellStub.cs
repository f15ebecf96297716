/*
 * Keeps one grid cell's place and occupant, where the hero id decides whether the cell counts as
 * taken.
 */
using System.Numerics;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Battle;

// Stand-in for a yard cell until the grid lands on main.
public class YardCell
{
    public int row;
    public int col;
    public int idHero = Constant.VALUE_EMPTY;
    public Vector2 pos;
    public HeroBase? heroBase;

    public YardCell(int row, int col) { this.row = row; this.col = col; }

    public int IdHero
    {
        get => idHero;
        // Emptying through this property also drops the hero reference; writing the idHero field
        // directly does not.
        set { idHero = value; if (value == Constant.VALUE_EMPTY) heroBase = null; }
    }

    public int Row => row;
    public int Col => col;
    public Vector2 Pos { get => pos; set => pos = value; }
    public bool IsHasHero => idHero != Constant.VALUE_EMPTY;
}
