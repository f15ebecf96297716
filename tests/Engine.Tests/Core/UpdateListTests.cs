using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

/// <summary>The per-frame hook list as components leave and rejoin it, inside and outside a walk.</summary>
public class UpdateListTests
{
    private sealed class Walker : Component
    {
        public string Id = "";
        public List<string> log = null!;
        public Action? onFrame;
        protected override void OnFrame() { log.Add(Id); onFrame?.Invoke(); }
    }

    private static (World World, List<string> Log, Walker[] Walkers) Setup(int count)
    {
        var w = new World(); World.Current = w;
        var log = new List<string>();
        var walkers = new Walker[count];
        for (var i = 0; i < count; i++)
        {
            var c = w.CreateEntity("w" + i).AddComponent<Walker>();
            c.Id = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            c.log = log;
            walkers[i] = c;
        }
        return (w, log, walkers);
    }

    private static string[] Frame(World w, List<string> log)
    {
        log.Clear();
        w.Step(1f / 60);
        return log.ToArray();
    }

    [Fact]
    public void Removals_between_frames_close_the_gaps_and_later_removals_still_hit_the_right_entry()
    {
        var (w, log, c) = Setup(5);
        Assert.Equal(["0", "1", "2", "3", "4"], Frame(w, log));

        // Each removal moves the entries behind it; the next removal must find its entry at the new place.
        c[0].Enabled = false;
        c[3].Enabled = false;
        c[1].Enabled = false;
        Assert.Equal(["2", "4"], Frame(w, log));

        c[0].Enabled = true;
        c[3].Enabled = true;
        c[2].Enabled = false;
        Assert.Equal(["4", "0", "3"], Frame(w, log));
        c[4].Entity.Destroy();
        Assert.Equal(["0", "3"], Frame(w, log));
    }

    [Fact]
    public void Removals_left_as_gaps_are_closed_when_a_full_list_takes_another_entry_and_the_order_holds()
    {
        // 64 fills the list's first array: the next join finds it full with gaps from the removals.
        var (w, log, c) = Setup(64);
        Frame(w, log);
        c[5].Enabled = false;
        c[6].Entity.Destroy();
        var late = w.CreateEntity("late").AddComponent<Walker>();
        late.Id = "late";
        late.log = log;
        c[5].Enabled = true;

        var expected = Enumerable.Range(0, 64).Where(i => i is not 5 and not 6)
            .Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append("late").Append("5").ToArray();
        Assert.Equal(expected, Frame(w, log));
        c[7].Enabled = false;
        Assert.Equal(expected.Where(id => id != "7").ToArray(), Frame(w, log));
    }

    [Fact]
    public void Entries_removed_during_a_walk_are_skipped_at_once_and_the_rest_keep_their_order()
    {
        var (w, log, c) = Setup(100);
        // The first walker removes every odd one behind it; the last removes itself and the first.
        c[0].onFrame = () => { for (var i = 1; i < c.Length; i += 2) c[i].Enabled = false; };
        c[98].onFrame = () => { c[98].Enabled = false; c[0].Enabled = false; };
        var evens = Enumerable.Range(0, 50).Select(i => (2 * i).ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        Assert.Equal(evens, Frame(w, log));
        Assert.Equal(evens[1..^1], Frame(w, log));

        c[0].onFrame = null;
        c[0].Enabled = true;
        c[1].Enabled = true;
        Assert.Equal([.. evens[1..^1], "0", "1"], Frame(w, log));
        Assert.Equal([.. evens[1..^1], "0", "1"], Frame(w, log));
    }
}
