using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;

namespace YardSiege.Game.Shell;

/// <summary>
/// The battle's effect spawner. The operations are in place for every requester; the effects themselves
/// (pooled particle bursts and body parts) are filled in with the effects work.
/// </summary>
public class VFXSpawner : Component
{
    public const string POOL_KEY_VFX_AUTODESPAWN = "VFX Auto Despawn";
    public const string POOL_KEY_VFX_NON_AUTODESPAWN = "VFX Non-auto Despawn";

    public virtual void ShowVFX_Hero_OnHit(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => Show(vfxID, position, rotation, offsetLayer);
    public virtual void ShowVFX_Zombie_OnHit(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => Show(vfxID, position, rotation, offsetLayer);
    public virtual void ShowVFX_UI_Battle_AutoDespawn(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => Show(vfxID, position, rotation, offsetLayer);

    public virtual Entity? ShowVFX_UI_Battle_Spawn_Aura(int indexRank, Vector2 position, float rotation, int offsetLayer) => null;
    public virtual Entity? ShowVFX_UI_Battle_Spawn_Aura(VFXENumKey vfxID, Vector2 position, float rotation, int offsetLayer) => null;
    public virtual void DespawnVFX_UI_Battle(Entity entity) { }
    public virtual void ShowVFX_ZBodyDrop(Vector2 position, int offsetLayer, StateZBodyPart state, bool isFlip) { }
    public virtual void DeSpawnZBodyDrop(Entity entity) { }
    public virtual Entity? SpawnBullet(VFXENumKey vfxID, Vector2 position, float rotation) => null;
    public virtual void Despawn_Bullet(Entity entity) { }

    /// <summary>Every request in order, so tests can see that callers ask for their effects.</summary>
    public readonly List<(VFXENumKey Key, Vector2 Position, int OffsetLayer)> requested = new();

    protected virtual void Show(VFXENumKey key, Vector2 position, float rotation, int offsetLayer)
    {
        if (key is VFXENumKey.DEFAULT_NULL or VFXENumKey.ONHIT_ZOMBIE_EXPLODE_DEAD) return;
        if (requested.Count < 256) requested.Add((key, position, offsetLayer));
    }
}
