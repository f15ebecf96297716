/*
 * Groups the rows of ten sheets, one array per record type, each starting empty rather than null.
 * A row's place in its array is not its key; lookups go by the record's Key.
 */
using YardSiege.Game.Data.Profile;
namespace YardSiege.Game.Data.Sheets;

/// <summary>The sheet set asset: all balance rows, one array per sheet.</summary>
public sealed class SerializableSet
{
    public MapSheet[] Maps = [];
    public ItemSheet[] Items = [];
    public HeroesDataSheet[] HeroesDatas = [];
    public BreakLevelSheet[] BreakLevels = [];
    public UpgradeHeroSheet[] UpgradeHeros = [];
    public LeaderSheet[] Leaders = [];
    public LevelSheet[] Levels = [];
    public ZombiesDataSheet[] ZombiesDatas = [];
    public ZombieLevelSheet[] ZombieLevels = [];
    public ZombieBreakLevelSheet[] ZombieBreakLevels = [];
}
