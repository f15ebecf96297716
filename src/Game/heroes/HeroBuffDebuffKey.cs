/*
 * Holds compile-time constants only: byte codes that tell the notifications apart, and signed
 * fractions as steps, negative for debuffs and positive for buffs.
 */
namespace YardSiege.Game.Heroes;

/// <summary>Codes of the buff and debuff notifications, and their step values.</summary>
public static class HeroBuffDebuffKey
{
    /// <summary>
    /// A duplicate among these codes would make two notifications indistinguishable.
    /// </summary>
    public const byte DEBUFF_ZGUITAR = 7;
    public const byte DEBUFF_ZGUITAR_LOWHP = 8;
    public const byte DEBUFF_ZACCORDION = 9;
    public const byte DEBUFF_ZACCORDION_LOWHP = 10;
    public const byte BUFF_SPD_ZADS_DEAD = 11;
    public const byte BUFF_ATK_ZADS_DEAD = 12;
    public const byte BUFF_SPD_SKIP_WAVE_TIME = 13;
    public const float DebuffSPD_ZGuitarValue = -0.1f;
    public const float DebuffATK_ZAccordionValue = -0.1f;
    public const float BuffSPD_ZAdsDeadValue = 0.05f;
    public const float BuffATK_ZAdsDeadValue = 0.02f;
}
