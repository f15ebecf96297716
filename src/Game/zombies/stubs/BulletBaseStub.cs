using YardSiege.Engine;
using YardSiege.Game.Shell;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Heroes;

// Stand-in for the hero bullet until the heroes branch lands: what a zombie reads from it.
public class BulletBase : Component
{
    public bool isTouch;
    public int damage;
    public int lane;
    public float speedB;
    public bool isFire;
    public HeroBase? myHero;
    public VFXENumKey vfxENumKey;

    public virtual void OnTriggerWithZombieStuff(ZBase zBase, bool isIntermediary) { }
}
