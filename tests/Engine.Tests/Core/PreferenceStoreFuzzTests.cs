/*
 * Generates store files, damages some of their bytes, and checks what PreferenceStore makes of
 * them. Store builds the text along with the value expected from each entry, and Damage returns a
 * function that changes the bytes. The test writes the result to a folder of its own and opens it;
 * if the bytes are intact it checks every entry, and in all cases it saves, reloads and compares
 * the two stores. Expected is a second, independent reading of the entry format, used to judge
 * entries that were generated at random.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

/// <summary>
/// Random stores, well-formed and not, some with their bytes damaged: reading never throws, every entry of the
/// right shape loads, every other one is kept aside, and the next save and reload keep all of it.
/// </summary>
public sealed class PreferenceStoreFuzzTests : IDisposable
{
    /// <summary>CI runs a few thousand cases; FUZZ_CASES asks for a longer run by hand.</summary>
    public static readonly int Cases = int.TryParse(Environment.GetEnvironmentVariable("FUZZ_CASES"), out var n) && n > 0 ? n : 3000;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ys-prefs-fuzz-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreFuzzTests() => Directory.CreateDirectory(dir);

    public void Dispose() { if (Directory.Exists(dir)) Directory.Delete(dir, true); }

    /// <summary>One stored entry: its JSON text and the value the store must read from it (null: the wrong shape).</summary>
    private sealed record Entry(string Json, object? Value);

    /// <summary>
    /// Mixes random strings with ones that look like numbers or JSON, so a store that guessed the
    /// kind from the content would be caught.
    /// </summary>
    private static readonly Gen<string> Text = Gen.OneOf(Gen.String, Gen.OneOf<string>("", "5", "NaN", "Infinity", "{\"cash\":1}", "\u0000", "é\uD83D\uDE00"));

    private static readonly Gen<string> AnyJson = Gen.Recursive<string>((depth, self) =>
    {
        // Some of these numbers are out of range on purpose: 99999999999 does not fit an int, and
        // 1e39 does not fit a float.
        var leaves = Gen.OneOf(
            Gen.OneOf<string>("null", "true", "false", "0", "-1", "1.5", "1e39", "-1e400", "99999999999", "\"x\"", "\"5\""),
            Gen.Int.Select(i => i.ToString(CultureInfo.InvariantCulture)),
            Text.Select(Quote));
        // Beyond depth 2 only leaves are produced, which bounds the nesting.
        if (depth > 2) return leaves;
        // The weights make 4 of 7 values leaves. Objects draw their names from those the format
        // uses, so some turn out to be valid entries by chance.
        return Gen.Frequency(
            (4, leaves),
            (1, self.Array[0, 3].Select(a => "[" + string.Join(",", a) + "]")),
            (2, Gen.Select(Gen.OneOf<string>("s", "i", "f", "x", "entries", "version"), self).Array[0, 3]
                .Select(m => "{" + string.Join(",", m.Select(p => Quote(p.Item1) + ":" + p.Item2)) + "}")));
    });

    /// <summary>
    /// Here the value is known before the text is written. The "R" format reads back to the same
    /// float, so exact comparison is possible, and the range keeps every float finite.
    /// </summary>
    private static readonly Gen<Entry> GoodEntry = Gen.OneOf(
        Text.Select(s => new Entry("{\"s\":" + Quote(s) + "}", s)),
        Gen.Int.Select(i => new Entry("{\"i\":" + i.ToString(CultureInfo.InvariantCulture) + "}", i)),
        Gen.Float[-1e30f, 1e30f].Select(f => new Entry("{\"f\":" + f.ToString("R", CultureInfo.InvariantCulture) + "}", f)));

    /// <summary>
    /// Three in five entries are good by construction; the others are judged by Expected, which may
    /// still find a value in them.
    /// </summary>
    private static readonly Gen<Entry> AnyEntry = Gen.Frequency(
        (3, GoodEntry),
        (2, AnyJson.Select(j => new Entry(j, Expected(j)))));

    /// <summary>A whole store: the entries by key (no dots, so kept-aside names are free) and its file text.</summary>
    private static readonly Gen<(Dictionary<string, Entry> Entries, string File, bool StoreShaped)> Store =
        Gen.Frequency(
            (5, Gen.Select(Gen.Char['a', 'f'].Array[1, 4].Select(c => new string(c)), AnyEntry).Array[0, 8].Select(list =>
            {
                var entries = new Dictionary<string, Entry>();
                // A key drawn twice keeps its last entry, so the text below holds each key once
                // and agrees with the dictionary.
                foreach (var (k, e) in list) entries[k] = e;
                var body = string.Join(",", entries.Select(p => Quote(p.Key) + ":" + p.Value.Json));
                return (entries, "{\"version\":1,\"entries\":{" + body + "}}", true);
            })),
            (1, AnyJson.Select(j => (new Dictionary<string, Entry>(), j, false))));

    /// <summary>Damage to the bytes: none, a cut, a flipped byte or an inserted one.</summary>
    private static readonly Gen<Func<byte[], byte[]>> Damage = Gen.Frequency(
        (6, Gen.Const<Func<byte[], byte[]>>(b => b)),
        (1, Gen.Double[0, 1].Select<double, Func<byte[], byte[]>>(at => b => b[..(int)(b.Length * at)])),
        (1, Gen.Select(Gen.Double[0, 1], Gen.Byte).Select<(double, byte), Func<byte[], byte[]>>(d => b =>
        {
            // An empty file has no byte to flip, and the index below would have nothing to point
            // at.
            if (b.Length == 0) return b;
            var c = (byte[])b.Clone();
            // Setting the lowest bit keeps the mask from being zero, so the byte really changes: a
            // drawn 0 becomes 1. Length - 1 keeps the index inside the array.
            c[(int)((c.Length - 1) * d.Item1)] ^= (byte)(d.Item2 | 1);
            return c;
        })),
        (1, Gen.Select(Gen.Double[0, 1], Gen.Byte).Select<(double, byte), Func<byte[], byte[]>>(d => b =>
        {
            // The position can be at most the length, where the byte is appended, so an empty file
            // works too.
            var at = (int)(b.Length * d.Item1);
            return [.. b[..at], d.Item2, .. b[at..]];
        })));

    [Fact]
    public void No_store_file_of_any_shape_or_damage_throws_loses_a_good_entry_or_blocks_the_next_save()
    {
        // Numbers the case folders, so backups and files set aside by one case cannot affect the
        // next. It is changed without locking, which relies on threads: 1 below.
        var n = 0;
        Gen.Select(Store, Damage).Sample(c =>
        {
            var ((entries, text, shaped), damage) = c;
            var path = Path.Combine(dir, $"case{n++}", "prefs.json");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var original = Encoding.UTF8.GetBytes(text);
            var bytes = damage(original);
            File.WriteAllBytes(path, bytes);

            var s = new PreferenceStore(path);

            // Compares the bytes instead of asking which damage was drawn, because a cut may
            // remove nothing. Changed bytes can still be valid JSON with other values, so their
            // entries are not checked.
            if (shaped && bytes.AsSpan().SequenceEqual(original))
            {
                Assert.Null(s.QuarantinedPath);
                foreach (var (key, entry) in entries)
                {
                    switch (entry.Value)
                    {
                        case string v: Assert.Equal(v, s.GetString(key, "\u0001")); break;
                        // The fallback differs from v, 1 when v is 0 and 0 otherwise, so a missing
                        // key cannot pass as a match.
                        case int v: Assert.Equal(v, s.GetInt(key, v == 0 ? 1 : 0)); break;
                        case float v: Assert.Equal(v, s.GetFloat(key, v == 0 ? 1 : 0)); break;
                        // A null value means the wrong shape: the key itself must be gone and its
                        // suffixed copy present.
                        default:
                            Assert.False(s.HasKey(key), key);
                            Assert.True(s.HasKey(key + PreferenceStore.RejectedSuffix), key);
                            break;
                    }
                }
            }
            // Gives every case a change to save, even when nothing was loaded.
            s.SetInt("probe", n);
            Assert.True(s.Save(), s.Problem);
            var again = new PreferenceStore(path);
            Assert.Null(again.QuarantinedPath);
            // Sorted on both sides, so the check does not depend on the order in which keys are
            // listed.
            Assert.Equal(s.Keys.Order(), again.Keys.Order());
            foreach (var key in s.Keys)
            {
                // Every key is read as all three kinds, so an entry that changed its kind in the
                // round trip would show up as well.
                Assert.Equal(s.GetString(key, "\u0001"), again.GetString(key, "\u0001"));
                Assert.Equal(s.GetInt(key, -7), again.GetInt(key, -7));
                Assert.Equal(s.GetFloat(key, -7), again.GetFloat(key, -7));
            }
        }, iter: Cases, threads: 1);
    }

    private static string Quote(string s) => System.Text.Json.JsonSerializer.Serialize(s);

    /// <summary>What the store must read from an entry's JSON, by the format's rules; null when it has the wrong shape.</summary>
    private static object? Expected(string json)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        var e = doc.RootElement;
        // This check has to come first, since TryGetProperty throws on anything but an object.
        if (e.ValueKind != System.Text.Json.JsonValueKind.Object) return null;
        // The first member that fits wins, in the order s, i, f: {"s":5,"i":2} gives 2, because
        // its s is not a string.
        if (e.TryGetProperty("s", out var s) && s.ValueKind == System.Text.Json.JsonValueKind.String) return s.GetString();
        if (e.TryGetProperty("i", out var i) && i.ValueKind == System.Text.Json.JsonValueKind.Number && i.TryGetInt32(out var iv)) return iv;
        // A number too large for a float, such as 1e39, can be read as infinity, so the finite
        // check is needed to reject it.
        if (e.TryGetProperty("f", out var f) && f.ValueKind == System.Text.Json.JsonValueKind.Number && f.TryGetSingle(out var fv) && float.IsFinite(fv)) return fv;
        return null;
    }
}
