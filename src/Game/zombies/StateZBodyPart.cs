namespace YardSiege.Game.Zombies;

/// <summary>Falling body parts and items a zombie leaves behind.</summary>
public enum StateZBodyPart
{
    Hand = 0, Javelin = 1, Pole = 2, Roller = 3, Wagon1 = 4, Wagon2 = 5, Wagon3 = 6, Barrel = 7, BarrelDestroy = 8, TumbleWeed = 9,
}
