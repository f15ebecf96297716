namespace YardSiege.Game.Heroes;

// Stand-in until the heroes branch lands; the values are fixed by the shared table.
public enum AnimationName
{
    Idle = 0, Move = 1, Jump = 2, Run = 3, Ready = 4, Normal_Attack = 5, OnHit = 6, Dead = 7,
    UniqueSkill_Attack = 8, Special_Attack = 9, Passive_Attack = 10, LA_attack = 11, Victory = 12,
    ExplodeDead = 13, Appear = 14,
}
