using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Zombies;

// The hub handlers, the heroes' bonus timers that come from the wave clock, and the ad zombie's timer.
public partial class SpawnerZombieManager
{
    private const int ADS_SECOND_MIN = 10;
    private const int ADS_SECOND_MAX = 60;
    /// <summary>The ad timer's cycle: one advert zombie at a chosen second of it.</summary>
    private const int AdCycleSeconds = ADS_SECOND_MAX + 1;
    private const byte ADS_BONUS_SECONDS = 5;
    private const int SKIP_BONUS_SECONDS_MAX = 10;

    // The bonus countdowns are chains of delayed calls, not routines: they start on a wave skip or an advert zombie's
    // death in the middle of a battle, where a routine would allocate its record and iterator.
    private readonly Action skipBonusTick, speedBonusTick, attackBonusTick;
    private bool skipBonusCounting;
    // Ticks of a countdown a newer skip replaced: each still comes once, before the new countdown's first tick.
    private int staleSkipTicks;

    // The ticks are made with the spawner, not at the first kill or skip.
    public SpawnerZombieManager()
    {
        skipBonusTick = SkipBonusTick;
        speedBonusTick = () => AdsBonusTick(HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD);
        attackBonusTick = () => AdsBonusTick(HeroBuffDebuffKey.BUFF_ATK_ZADS_DEAD);
    }

    /// <summary>The call-next-wave button.</summary>
    public void OnForceReachWaveTime() => IsForceNextWave = true;

    /// <summary>A wave ended: calling it early with time left speeds the heroes up for a while.</summary>
    public void OnReachWaveTime(bool isAdd, float timeLeft)
    {
        if (!isAdd || timeLeft == 0) return;
        var need = Math.Round(timeLeft, MidpointRounding.ToEven);
        SPDBuffNeed = (byte)Math.Clamp(need, 0, byte.MaxValue);
        BuffSPDOnForceWaveTimeLeft = (byte)Math.Min(2 * SPDBuffNeed, SKIP_BONUS_SECONDS_MAX);
        // A newer call replaces the running countdown rather than running a second one beside it.
        if (skipBonusCounting) staleSkipTicks++;
        skipBonusCounting = true;
        SkipBonusWait();
    }

    private void SkipBonusWait()
    {
        // A disabled spawner's calls would never come (nor would a routine of it run).
        if (!IsActiveAndEnabled) { skipBonusCounting = false; return; }
        if (BuffSPDOnForceWaveTimeLeft > 0)
        {
            RunAfter(Wait.ForSeconds(1f), skipBonusTick);
            return;
        }
        SPDBuffNeed = 0;
        skipBonusCounting = false;
    }

    private void SkipBonusTick()
    {
        if (staleSkipTicks > 0) { staleSkipTicks--; return; }
        BuffSPDOnForceWaveTimeLeft -= 1;
        SkipBonusWait();
    }

    /// <summary>An ad zombie was killed: start or lengthen its speed (11) or attack (12) bonus.</summary>
    public void OnActiveBuffAndDebuffHero(byte key, PositionGrid? position)
    {
        if (key == HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD)
        {
            var left = BuffSPDZAdsLeft;
            BuffSPDZAdsMax = BuffSPDZAdsLeft = (byte)Math.Min(left + ADS_BONUS_SECONDS, byte.MaxValue);
            if (left == 0) RunAfter(Wait.ForSeconds(1f), speedBonusTick);
        }
        else if (key == HeroBuffDebuffKey.BUFF_ATK_ZADS_DEAD)
        {
            var left = BuffATKZAdsLeft;
            BuffATKZAdsMax = BuffATKZAdsLeft = (byte)Math.Min(left + ADS_BONUS_SECONDS, byte.MaxValue);
            if (left == 0) RunAfter(Wait.ForSeconds(1f), attackBonusTick);
        }
    }

    private void AdsBonusTick(byte key)
    {
        var speed = key == HeroBuffDebuffKey.BUFF_SPD_ZADS_DEAD;
        if (speed) BuffSPDZAdsLeft -= 1;
        else BuffATKZAdsLeft -= 1;
        if ((speed ? BuffSPDZAdsLeft : BuffATKZAdsLeft) > 0)
        {
            RunAfter(Wait.ForSeconds(1f), speed ? speedBonusTick : attackBonusTick);
            return;
        }
        SpawnActionManager.Instance?.OnDeactiveBuffAndDebuffHero?.Invoke(key, null);
    }

    /// <summary>One ad zombie at a random second of every 61-second cycle, while the battle is live.</summary>
    private IEnumerator<Wait> SpawnZAdsTimer()
    {
        var counter = 0;
        var chosen = 0;
        while (true)
        {
            if (!GameManager.IsGameLive || GameManager.IsGamePause) yield break;
            if (counter == 0) chosen = World.Random.RangeInclusive(ADS_SECOND_MIN, ADS_SECOND_MAX);
            if (counter == chosen) SpawnOneZombie(AdsLane(), Constant.NUM_ROW_YARD - 1, ZCode.ZAds, 1, false);
            yield return Wait.ForSeconds(1f);
            counter += 1;
            if (counter > ADS_SECOND_MAX) counter = 0;
        }
    }

    private int AdsLane() => IDLevel switch
    {
        1 => World.Random.RangeInclusive(3, 4),
        2 or 3 => World.Random.RangeInclusive(2, 5),
        _ => World.Random.RangeInclusive(1, 6),
    };
}
