namespace YardSiege.Game.Data.Spawn;

/// <summary>One wave: its length in seconds of wave time and its spawn moments in time order.</summary>
public sealed class Waves
{
    public int Duration;
    public TimeDatas[] TimeDatas = [];
}
