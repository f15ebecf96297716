/*
 * Checks that HandlerList calls its handlers in the order added, lets one be added during a call
 * and refuses null.
 */
using YardSiege.Game.Core;

namespace YardSiege.Game.Tests.Core;

public class HandlerListTests
{
    [Fact]
    public void Handlers_hear_in_the_order_added_and_one_added_during_a_call_first_hears_the_next()
    {
        var list = new HandlerList<int>();
        var heard = new List<string>();
        list.Add(v => heard.Add($"a{v}"));
        list.Add(v =>
        {
            heard.Add($"b{v}");
            // Adds the third handler during the first call only, so c2 is expected but not c1, and
            // not a second c.
            if (v == 1) list.Add(w => heard.Add($"c{w}"));
        });

        list.Invoke(1);
        list.Invoke(2);

        Assert.Equal(["a1", "b1", "a2", "b2", "c2"], heard);
        Assert.Throws<ArgumentNullException>(() => list.Add(null!));
    }
}
