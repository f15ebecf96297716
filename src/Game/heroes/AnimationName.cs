namespace YardSiege.Game.Heroes;

/// <summary>Animation states requested by heroes, the leader and zombies; each kind maps them to its own clips.</summary>
public enum AnimationName
{
    Idle = 0,
    Move = 1,
    Jump = 2,
    Run = 3,
    Ready = 4,
    Normal_Attack = 5,
    OnHit = 6,
    Dead = 7,
    UniqueSkill_Attack = 8,
    Special_Attack = 9,
    Passive_Attack = 10,
    LA_attack = 11,
    Victory = 12,
    ExplodeDead = 13,
    Appear = 14,
}
