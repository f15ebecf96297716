namespace YardSiege.Engine;

public static class TweenWorldExtensions
{
    /// <summary>The world's tween system; added on first use when the host has not added one.</summary>
    public static TweenSystem Tweens(this World world)
    {
        var s = world.GetSystem<TweenSystem>();
        if (s == null) { s = new TweenSystem(); world.AddSystem(s); }
        return s;
    }
}
