namespace YardSiege.Game.Screens.Shop;

/// <summary>What the ad rewards pay: the gift list with its random weights, the five-video package and the random cash bands.</summary>
public static class AdRewardTables
{
    public static readonly int[] idRewards = [175, 176, 177, 178, 179, 169, 19, 1, 3, 2];
    public static readonly int[] numRewards = [2, 2, 2, 2, 2, 2, 2, 20, 200, 2000];
    public static readonly int[] perGiftRandom = [10, 10, 10, 10, 10, 10, 10, 20, 5, 5];
    public static readonly int[] idRewardsPack5 = [3, 2, 1];
    public static readonly int[] numRewardsPack5 = [50, 800, 20];

    private static readonly int[] cashLimits = [45, 80, 90, 100];
    private static readonly int[] cashLow = [100, 200, 300, 400];

    /// <summary>The gift list entry for a roll r in [0, 100): the first whose running weight exceeds r.</summary>
    public static int GiftEntry(int r)
    {
        var sum = 0;
        for (var i = 0; i < perGiftRandom.Length; i++)
        {
            sum += perGiftRandom[i];
            if (sum > r) return i;
        }
        return 0;
    }

    /// <summary>The cash band for a roll r in [0, 100).</summary>
    public static int CashBand(int r)
    {
        for (var i = 0; i < cashLimits.Length; i++)
            if (cashLimits[i] > r) return i;
        return 0;
    }

    /// <summary>Random cash from two rolls: the band, then an amount in it, down to a multiple of 10 (100 to 490).</summary>
    public static int Cash(int bandRoll, Func<int, int, int> rangeExclusive)
    {
        var band = CashBand(bandRoll);
        var amount = rangeExclusive(cashLow[band], cashLow[band] + 100);
        return amount / 10 * 10;
    }
}
