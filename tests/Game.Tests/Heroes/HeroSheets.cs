using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Tests.Heroes;

/// <summary>
/// A small sheet set with round numbers: every hero has attack 100, defence 50, 60 attacks a minute and
/// range 5 unless a test changes it; level 1 adds nothing, every later level 10 %. The plain zombie
/// stands still (no walking speed) so tests place it where they want.
/// </summary>
internal static class HeroSheets
{
    public const int ATK = 100, DEF = 50, HP = 1000, SPD = 60, RANGE = 5, SPB = 10;
    public const int LEADER_HP = 1000, LEADER_ATK = 40, LEADER_SPD = 60;
    public const int ZOMBIE_HP = 5000;

    public static SerializableSet Build(Action<SerializableSet>? change = null)
    {
        var set = new SerializableSet
        {
            HeroesDatas = Enumerable.Range(1, 5).Select(id => new HeroesDataSheet
            {
                ID = id, Hero = "Hero " + id, HP = HP, ATK = ATK, DEF = DEF, SPD = SPD, SPB = SPB, Cost = 3,
                Range = RANGE, LaneUS = 1, RowUS = 1, Rarity = "R", ClassHero = "Atk",
            }).ToArray(),
            Leaders = [new LeaderSheet { ID = 1, HP = LEADER_HP, ATK = LEADER_ATK, DEF = 0, SPD = LEADER_SPD, SPB = 7, Range = 3.5f }],
            UpgradeHeros = Enumerable.Range(1, 100).Select(i => new UpgradeHeroSheet { ID = i, Level = i, HP = i == 1 ? 0 : 10, ATK = i == 1 ? 0 : 10 }).ToArray(),
            ZombiesDatas = [new ZombiesDataSheet { ID = 0, Code = "ZNormal", HP = ZOMBIE_HP, ATK = 10, DEF = 0, SPD = 60, SPM = 0, Lane = 0 }],
            ZombieLevels = [new ZombieLevelSheet { ID = 1 }],
            ZombieBreakLevels = [new ZombieBreakLevelSheet { ID = 0, LvMin = 0 }],
            Levels = [new LevelSheet { IDLevel = 1, EnergyStart = 30 }],
        };
        change?.Invoke(set);
        return set;
    }
}
