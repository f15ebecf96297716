using YardSiege.Engine;

namespace YardSiege.Game.Heroes;

// Stand-in for the hero base until the heroes branch lands: what the battle controller and input read.
public class HeroBase : Component
{
    public int id;
    public int HP;
    public int hpCurrent;
    public int cost;
    public float Range = 1;
    public int rank;
    public int row;
    public int col;
    public int SortingOrder;

    public virtual void OnInit(int row, int col)
    {
        this.row = row;
        this.col = col;
        hpCurrent = HP;
    }

    public void RankUpdate() { }
    public void DeActiveAllDebuff() { }
    public void SetTinTcolor(bool white) { }
    public void SetSortingLayer(string layer) { }
}
