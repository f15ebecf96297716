namespace YardSiege.Game.Battle.Field;

/// <summary>One of the six lanes; counts the zombies in it (never below 0).</summary>
public sealed class Lane
{
    public int index;
    public int numEnemy;

    public Lane(int index) { this.index = index; }

    public int NumEnemy
    {
        get => numEnemy;
        set => numEnemy = Math.Max(0, value);
    }
}
