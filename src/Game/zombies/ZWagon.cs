namespace YardSiege.Game.Zombies;

// Stand-in for the wagon boss until its issue: the spawner's set-up call has somewhere to go.
public class ZWagon : ZNormal
{
    public void SetUpSpawnManager(SpawnerZombieManager spawner) { }
}
