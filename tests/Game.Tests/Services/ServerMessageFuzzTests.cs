/*
 * Sends 6000 generated payloads to NetManager.OnServerEvent and checks that none throws and that a
 * refusal writes exactly one log line. Payload picks one of seven kinds of input, drawing on
 * Seeds, Mutate, RandomValue and Pick. All of them share one Random with a fixed seed, so a
 * failure repeats on the next run. Adding or moving a single draw changes the payloads that
 * follow, and with them the two counts checked at the end.
 */
using System.Text;
using YardSiege.Game.Services.Telnix;

namespace YardSiege.Game.Tests.Services;

/// <summary>Hostile server payloads: mutated, mistyped, deep, huge and random ones through the client's reader.</summary>
public sealed class ServerMessageFuzzTests
{
    /// <summary>
    /// Well-formed messages, used both unchanged, to reach the accepting paths, and as the base for
    /// mutation.
    /// </summary>
    private static readonly string[] Seeds =
    [
        "{\"code\":42,\"status\":0,\"message\":\"Success\",\"timeServer\":1700000000000,\"localTimeString\":\"x\"}",
        "{\"logAd\":true,\"logLevel\":false,\"logResource\":true,\"logTimeLoadGame\":true,\"logSessionMode\":true,\"updateAccount\":false}",
        "{\"remoteConfigData\":{\"coinUpdateLevelBase\":1},\"mapKeyValue\":{\"coinUpdateLevelBase\":2.5,\"list\":[1,{\"a\":[]}]}}",
        "{\"sessionId\":\"abc\"}",
        "{}",
    ];

    /// <summary>
    /// Pieces that break the structure when inserted, or stay valid JSON but strain the reader:
    /// 1e309 is beyond a double and the row of twenty nines beyond a long.
    /// </summary>
    private static readonly string[] Tokens =
        ["{", "}", "[", "]", ",", ":", "\"", "null", "true", "1e309", "-0", "99999999999999999999", "\"\\u0000\"", "\\", "NaN", "\"<color=red>x</color>\"", "\uFFFF", "\"code\"", "\"logLevel\""];

    [Fact]
    public void Thousands_of_hostile_server_payloads_never_throw_and_each_refusal_writes_one_line()
    {
        using var f = new BackendFixture();
        f.Online();
        var reader = new ServerMessageReader();
        // The force close event is left out because the test ends by asserting that no quit was
        // requested. The invented name adds a case that is refused whatever its payload.
        var events = reader.EventNames.Where(e => e != CoreEvents.SC_FORCE_CLOSE).Append("sc_nonsense").ToArray();
        var random = new Random(20261224);
        int refused = 0, accepted = 0;
        for (var i = 0; i < 6000; i++)
        {
            var ev = events[random.Next(events.Length)];
            var json = Payload(random);
            var before = f.Log.Count;
            var ex = Record.Exception(() => NetManager.Instance.OnServerEvent(ev, json));
            Assert.Null(ex);
            var lines = f.Log.Skip(before).ToList();
            // Only lines written by this call are looked at. Anything other than a refusal as the
            // first line, including no line at all, counts as accepted.
            if (lines.Count > 0 && lines[0].StartsWith("Server message ignored: ", StringComparison.Ordinal))
            {
                Assert.Single(lines);
                refused++;
            }
            else accepted++;
            // Steps the game now and then, twelve times in all, so that effects of accepted
            // messages on the running game show up in Errors.
            if (i % 500 == 0) f.Game.Run(1);
        }
        // Both sides are exercised: most payloads are refused, some well-formed ones get through.
        Assert.True(refused > 3000, $"refused {refused}");
        Assert.True(accepted > 100, $"accepted {accepted}");
        Assert.False(f.World.App.QuitRequested);
        Assert.Empty(f.Game.Errors);
        f.Game.Run(2);
    }

    private static string? Payload(Random r)
    {
        switch (r.Next(7))
        {
            case 0: return null;
            case 1: return Seeds[r.Next(Seeds.Length)];
            case 2: return Mutate(Seeds[r.Next(Seeds.Length)], r);
            case 3: return RandomValue(r, 0);
            case 4: return "{\"" + Pick(r, "code", "logLevel", "logAd", "remoteConfigData", "mapKeyValue", "status", "timeServer", "sessionId") + "\":" + RandomValue(r, 0) + "}";
            // The two lengths are drawn separately, so the brackets seldom balance.
            case 5: return new string('[', r.Next(10, 3000)) + new string(']', r.Next(10, 3000));
            default:
                var bytes = new byte[r.Next(0, 200)];
                r.NextBytes(bytes);
                // Random bytes are rarely valid UTF-8; the decoder puts replacement characters in
                // their place and does not throw.
                return Encoding.UTF8.GetString(bytes);
        }
    }

    /// <summary>
    /// Makes one to four edits: cut up to five characters, insert a token or overwrite one
    /// character with printable ASCII. The loop stops early if the text becomes empty, since no
    /// position would be left to pick. The cut is limited to what remains: at the last character, a
    /// length of 5 becomes 1.
    /// </summary>
    private static string Mutate(string s, Random r)
    {
        var sb = new StringBuilder(s);
        for (var n = r.Next(1, 5); n > 0 && sb.Length > 0; n--)
        {
            var at = r.Next(sb.Length);
            switch (r.Next(3))
            {
                case 0: sb.Remove(at, Math.Min(r.Next(1, 6), sb.Length - at)); break;
                case 1: sb.Insert(at, Tokens[r.Next(Tokens.Length)]); break;
                default: sb[at] = (char)r.Next(32, 127); break;
            }
        }
        return sb.ToString();
    }

    private static string RandomValue(Random r, int depth)
    {
        // Picks 0 to 4 are plain values, and above depth 6 only those are drawn, so the recursion
        // ends at depth 7 at the latest. Picks 6 and 7 both give an object, which makes objects
        // twice as likely as arrays. Their names are drawn independently, so an object may hold
        // the same one twice.
        var pick = depth > 6 ? r.Next(5) : r.Next(8);
        return pick switch
        {
            0 => "null",
            1 => r.Next(2) == 0 ? "true" : "false",
            2 => (r.NextDouble() * 1e12 - 5e11).ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            3 => r.Next(int.MinValue, int.MaxValue).ToString(System.Globalization.CultureInfo.InvariantCulture),
            4 => "\"" + new string('x', r.Next(0, 3) == 0 ? r.Next(1000, 70000) : r.Next(0, 20)) + "\"",
            5 => "[" + string.Join(",", Enumerable.Range(0, r.Next(4)).Select(_ => RandomValue(r, depth + 1))) + "]",
            _ => "{" + string.Join(",", Enumerable.Range(0, r.Next(4)).Select(_ =>
                "\"" + Pick(r, "code", "logLevel", "mapKeyValue", "remoteConfigData", "coinUpdateLevelBase", "a") + "\":" + RandomValue(r, depth + 1))) + "}",
        };
    }

    private static string Pick(Random r, params string[] names) => names[r.Next(names.Length)];
}
