using YardSiege.Engine;

namespace YardSiege.Game.Heroes;

// Stand-ins for the hero projectiles until the heroes branch lands.
public class BulletBase : Component
{
    public HeroBase? myHero;
}

public class BulletDoctor : Component
{
}
