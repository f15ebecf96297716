namespace YardSiege.Game.Heroes;

// Stand-in for the leader until the heroes branch lands.
public class Leader : HeroBase
{
    public static Leader? ins;

    protected override void OnCreate()
    {
        base.OnCreate();
        ins = this;
    }

    public void ShowOnHitEffect(float posX) { }
}
