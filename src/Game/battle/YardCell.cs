using System.Numerics;
using YardSiege.Game.Heroes;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Battle;

/// <summary>One cell of the yard: which hero stands on it, if any.</summary>
public sealed class YardCell
{
    public int row;
    public int col;
    public int idHero = Constant.VALUE_EMPTY;
    public Vector2 pos;
    public HeroBase? heroBase;

    public YardCell(int row, int col) { this.row = row; this.col = col; }

    /// <summary>Setting −1 also drops the hero reference.</summary>
    public int IdHero
    {
        get => idHero;
        set
        {
            idHero = value;
            if (value == Constant.VALUE_EMPTY) heroBase = null;
        }
    }

    public int Row => row;
    public int Col => col;
    public Vector2 Pos => pos;
    public bool IsHasHero => idHero != Constant.VALUE_EMPTY;
}
