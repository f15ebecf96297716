using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Shell.Effects;

/// <summary>
/// A row of currency counters (the home's currency bar, the result screen's line). A counter can be held at
/// an earlier value while a payout's icons are on their way, then counts up as they land.
/// </summary>
public abstract class CurrencyMeter : EventBehaviour
{
    public const int Food = 1, Cash = 2, Diamond = 3;

    public UiRect? cashIcon;
    public UiRect? foodIcon;
    public UiRect? diamondIcon;

    private readonly Dictionary<int, int> held = new();
    private readonly Dictionary<int, Routine> follows = new();

    public UiRect? MeterIcon(int itemId) => itemId switch { Cash => cashIcon, Food => foodIcon, Diamond => diamondIcon, _ => null };

    /// <summary>The number shown for the currency: the held one while a payout is on its way, else the balance.</summary>
    public int Shown(int itemId) => held.TryGetValue(itemId, out var v) ? v : Balance(itemId);

    public bool IsHeld(int itemId) => held.ContainsKey(itemId);

    /// <summary>Shows <paramref name="value"/> for the currency until a follow ends or it is released.</summary>
    public void Hold(int itemId, int value)
    {
        held[itemId] = value;
        ShowAll();
    }

    public void Release(int itemId)
    {
        if (follows.Remove(itemId, out var r)) StopRoutine(r);
        held.Remove(itemId);
        ShowAll();
    }

    /// <summary>
    /// Counts from <paramref name="from"/> to <paramref name="to"/> in <paramref name="steps"/> steps, the first
    /// after <paramref name="delayInitial"/> seconds and each next one <paramref name="delayBetween"/> later (real time).
    /// </summary>
    public void Follow(int itemId, int from, int to, int steps, float delayInitial, float delayBetween)
    {
        if (follows.Remove(itemId, out var old)) StopRoutine(old);
        Hold(itemId, from);
        if (!Entity.ActiveInHierarchy) { Release(itemId); return; }
        follows[itemId] = StartRoutine(Count(itemId, from, to, Math.Max(1, steps), delayInitial, delayBetween));
    }

    private IEnumerator<Wait> Count(int itemId, int from, int to, int steps, float delayInitial, float delayBetween)
    {
        yield return Wait.ForRealSeconds(delayInitial);
        for (var i = 1; i <= steps; i++)
        {
            held[itemId] = from + (int)((long)(to - from) * i / steps);
            ShowAll();
            if (i < steps) yield return Wait.ForRealSeconds(delayBetween);
        }
        follows.Remove(itemId);
        held.Remove(itemId);
        ShowAll();
    }

    protected override void OnDisabled()
    {
        // Routines end with the component; a counter left held would show a stale number next time.
        follows.Clear();
        held.Clear();
    }

    /// <summary>Redraws every counter from <see cref="Shown"/>.</summary>
    protected void ShowAll()
    {
        if (GameData.Instance == null) return;
        Show(Cash, Shown(Cash));
        Show(Food, Shown(Food));
        Show(Diamond, Shown(Diamond));
    }

    protected abstract void Show(int itemId, int value);

    /// <summary>The profile's balance of the currency.</summary>
    public static int Balance(int itemId)
    {
        var data = GameData.Instance;
        if (data == null) return 0;
        return itemId switch { Cash => data.GetCash(), Food => data.GetFood(), Diamond => data.GetDiamond(), _ => 0 };
    }
}
