using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>A projectile thrown by a zombie at one hero or the leader. Only what heroes ask of it is in place so far.</summary>
public class ZBulletBase : Component
{
    public int damage;

    /// <summary>Whether a hero at <paramref name="heroPosition"/> is the one this projectile affects.</summary>
    public virtual bool CheckOpponentAffectedOnTrigger(Vector2 heroPosition) => false;

    /// <summary>The hero it affects has taken <see cref="damage"/>.</summary>
    public virtual void OnTriggerWithHero() { }
}
