namespace YardSiege.Game.Heroes;

/// <summary>
/// How many active sources a hero has of each buff or debuff key (a key occurs once per zombie causing it). A count per
/// key rather than a list of keys: thirty musicians on the field would grow a list on each hero as they arrive.
/// </summary>
public sealed class BuffKeyCounts
{
    private const int KeyLimit = 32;
    private readonly int[] counts = new int[KeyLimit];

    /// <summary>Sources of every key together.</summary>
    public int Count { get; private set; }

    public bool Contains(byte key) => counts[Checked(key)] > 0;

    public void Add(byte key)
    {
        counts[Checked(key)]++;
        Count++;
    }

    /// <summary>Takes one source of the key away; false when there was none.</summary>
    public bool Remove(byte key)
    {
        if (counts[Checked(key)] == 0) return false;
        counts[key]--;
        Count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(counts);
        Count = 0;
    }

    private static byte Checked(byte key) =>
        key < KeyLimit ? key : throw new ArgumentOutOfRangeException(nameof(key), key, $"buff keys are below {KeyLimit}");
}
