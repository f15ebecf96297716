namespace YardSiege.Game.Zombies;

/// <summary>The roller carrier's targeting: the standard one.</summary>
public class ZWalkingStickZRoller : ZWalkingStickZNormal { }
