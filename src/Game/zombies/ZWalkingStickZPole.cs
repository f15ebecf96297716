namespace YardSiege.Game.Zombies;

/// <summary>The pole carrier's targeting: the standard one.</summary>
public class ZWalkingStickZPole : ZWalkingStickZNormal { }
