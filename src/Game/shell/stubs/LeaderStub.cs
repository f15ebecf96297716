namespace YardSiege.Game.Heroes;

// Stand-in for the leader until the heroes branch lands.
public class Leader : HeroBase
{
    public static Leader? ins;

    protected override void OnCreate() => ins = this;

    public void PlayAnim(AnimationName name) { }
}
