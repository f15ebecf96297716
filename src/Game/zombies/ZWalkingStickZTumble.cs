namespace YardSiege.Game.Zombies;

/// <summary>The tumble carrier's targeting: the standard one.</summary>
public class ZWalkingStickZTumble : ZWalkingStickZNormal { }
