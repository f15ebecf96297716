using YardSiege.Engine;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The buff state of one hero: attack and attack-speed modifiers kept up to date from the battle's
/// notifications. Only the modifiers and their reset are in place so far; the notifications come with
/// the buff work.
/// </summary>
public sealed class HeroBuffAndDebuffAdapter : Component
{
    public HeroBase? thisOwner;
    /// <summary>One entry per active source, by key; a key may occur once per zombie that causes it.</summary>
    public List<byte> debuffKeyList = new();

    /// <summary>Every shot deals trunc((1 + ATKFix) × attack).</summary>
    public float ATKFix { get; set; }
    /// <summary>The attack period is 60 / (speedAttack × (1 + SPDFix)) seconds.</summary>
    public float SPDFix { get; set; }

    public void DeActiveAllDebuff()
    {
        debuffKeyList.Clear();
        ATKFix = 0;
        SPDFix = 0;
    }
}
