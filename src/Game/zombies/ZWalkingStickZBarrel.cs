namespace YardSiege.Game.Zombies;

/// <summary>The barrel carrier's targeting: the standard one.</summary>
public class ZWalkingStickZBarrel : ZWalkingStickZNormal { }
