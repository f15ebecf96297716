namespace YardSiege.Game.Data.Names;

/// <summary>Kind of a hero skill; its name is the skill's title on the upgrade screen.</summary>
public enum TypeSkillHero
{
    NormalAttack = 0,
    SpecialAttack = 1,
    UniqueSkill = 2,
    PassiveSkill = 3,
}
