/*
 * Holds the tags as string constants, so that code setting a tag and code comparing it can share
 * one spelling.
 */
namespace YardSiege.Game.Battle.Field;

/// <summary>Collision tags of the battle's entities.</summary>
public static class TagDefine
{
    public const string TAG_LEADER = "Leader";
    public const string TAG_HERO = "Hero";
    public const string TAG_BULLETHERO = "BulletHero";
    public const string TAG_ZOMBIE = "Zombie";
    public const string TAG_ZOMBIE_ITEM = "ZombieItem";
    public const string TAG_BULLET_HEALING = "BulletHealing";
}
