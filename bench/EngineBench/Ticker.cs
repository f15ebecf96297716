using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Runs one endless routine mixing the wait kinds the game uses.</summary>
internal sealed class Ticker : Component
{
    public float Period = 0.25f;
    public int Ticks;

    protected override void OnFirstFrame() => StartRoutine(Run());

    private IEnumerator<Wait> Run()
    {
        while (true)
        {
            yield return Wait.ForSeconds(Period);
            Ticks++;
            yield return Wait.Frame;
            yield return Wait.ForPhysicsStep;
            yield return Wait.ForRealSeconds(Period * 0.5f);
        }
    }
}
