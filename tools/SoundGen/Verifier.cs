/*
 * Checks the generated clip index and WAV files against ClipCatalog. Run compares the index entry
 * by entry, sends each clip's file through CheckFile and then CheckClip, and does the same for the
 * walking loops, which must stay out of the index. The steps share one problems list, so a bad
 * clip is recorded and checking continues. The problem count goes back to the program, which turns
 * it into the exit code.
 */
using System.Text.Json;
using YardSiege.SoundGen.Dsp;
using YardSiege.SoundGen.Output;

namespace YardSiege.SoundGen;

/// <summary>
/// Reads back clips.json and every WAV and checks what the game relies on: every key present
/// in enum order, the format, no clipping, peaks near the target, click-free edges on one-shots
/// and a smooth loop point on loops. Returns the number of problems found.
/// </summary>
public static class Verifier
{
    private const double PeakToleranceDb = 0.5;
    /// <summary>
    /// A 16-bit sample of 327 still passes and 328 fails.
    /// </summary>
    private const double EdgeLimit = 0.01; // of full scale: louder than this at a boundary is an audible click

    public static int Run(string outDir, bool compareFresh)
    {
        var problems = new List<string>();
        string indexPath = Path.Combine(outDir, Generator.IndexFile);
        // A missing file and a JSON null both become an empty list, so the loop below also reports
        // every expected key.
        List<ClipEntry> index = File.Exists(indexPath)
            ? JsonSerializer.Deserialize<List<ClipEntry>>(File.ReadAllText(indexPath)) ?? []
            : [];
        if (index.Count == 0) problems.Add($"{Generator.IndexFile}: missing or empty");

        long totalBytes = 0;
        Console.WriteLine($"{"#",3} {"key",-28} {"sec",7} {"peak dB",8} {"rms dB",7}  edges/loop");
        for (int i = 0; i < ClipCatalog.All.Count; i++)
        {
            var clip = ClipCatalog.All[i];
            // Position matters, not just presence: one entry inserted early shifts the later ones
            // and each is reported. The file of a mismatched entry is not checked.
            if (i >= index.Count || index[i].Key != clip.Key)
            {
                problems.Add($"{Generator.IndexFile}[{i}]: expected key \"{clip.Key}\", found \"{(i < index.Count ? index[i].Key : "(none)")}\"");
                continue;
            }
            if (index[i].File != clip.File || index[i].Loop != clip.Loop)
                problems.Add($"{clip.Key}: index entry {index[i]} does not match file {clip.File}, loop {clip.Loop}");
            totalBytes += CheckFile(outDir, clip, problems, compareFresh);
        }
        if (index.Count > ClipCatalog.All.Count)
            problems.Add($"{Generator.IndexFile}: {index.Count - ClipCatalog.All.Count} entries beyond the last key");
        // These clips have files but no sound key, so an index entry for one is itself a problem.
        foreach (var loop in ClipCatalog.WalkingLoops)
        {
            if (index.Any(e => e.Key == loop.Key)) problems.Add($"{Generator.IndexFile}: the walking loop {loop.Key} is not a sound key");
            totalBytes += CheckFile(outDir, loop, problems, compareFresh);
        }

        Console.WriteLine($"total {totalBytes / (1024.0 * 1024.0):F2} MiB");
        foreach (string p in problems) Console.Error.WriteLine("PROBLEM " + p);
        Console.WriteLine(problems.Count == 0 ? "verify: all clips OK" : $"verify: {problems.Count} problem(s)");
        return problems.Count;
    }

    /// <summary>Reads and checks one clip's file; returns its size in bytes (0 when missing or unreadable).</summary>
    private static long CheckFile(string outDir, ClipRecipe clip, List<string> problems, bool compareFresh)
    {
        string path = Path.Combine(outDir, clip.File);
        if (!File.Exists(path))
        {
            problems.Add($"{clip.Key}: {clip.File} missing");
            return 0;
        }
        WavFile wav;
        try
        {
            wav = WavFile.Read(path);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            problems.Add($"{clip.Key}: unreadable ({e.Message})");
            return 0;
        }
        CheckClip(clip, wav, problems, compareFresh);
        return new FileInfo(path).Length;
    }

    private static void CheckClip(ClipRecipe clip, WavFile wav, List<string> problems, bool compareFresh)
    {
        if (wav.SampleRate != Audio.Rate || wav.Channels != 1 || wav.BitsPerSample != 16)
            problems.Add($"{clip.Key}: format {wav.SampleRate} Hz, {wav.Channels} ch, {wav.BitsPerSample} bit");
        var s = wav.Samples;
        // Two samples guarantee at least one difference for the percentile below and a valid first
        // and last sample.
        if (s.Length < 2)
        {
            problems.Add($"{clip.Key}: empty");
            return;
        }
        int peak = 0, fullScale = 0;
        double sumSquares = 0;
        foreach (short v in s)
        {
            // Widened to int because -32768 has no positive counterpart in a short and Math.Abs
            // would throw.
            int a = Math.Abs((int)v);
            peak = Math.Max(peak, a);
            if (a >= 32767) fullScale++;
            sumSquares += (double)v * v;
        }
        double peakDb = Db(peak / 32767.0);
        double rmsDb = Db(Math.Sqrt(sumSquares / s.Length) / 32767.0);
        if (fullScale > 0) problems.Add($"{clip.Key}: {fullScale} sample(s) at full scale (clipping)");
        // Silence has a peak of negative infinity dB, so it fails this test as well.
        if (Math.Abs(peakDb - Master.PeakDb) > PeakToleranceDb) problems.Add($"{clip.Key}: peak {peakDb:F2} dBFS, expected about {Master.PeakDb} dBFS");

        string boundary;
        if (clip.Loop)
        {
            // The loop point must be no rougher than the music around it.
            double jump = Math.Abs(s[0] - s[^1]) / 32767.0;
            var diffs = new double[s.Length - 1];
            for (int k = 1; k < s.Length; k++) diffs[k - 1] = Math.Abs(s[k] - s[k - 1]) / 32767.0;
            Array.Sort(diffs);
            // The step size that about 99% of neighbouring samples stay within: with 1000
            // differences this is sorted index 990. Using it instead of the maximum keeps a few
            // sharp attacks from hiding a bad seam.
            double p99 = diffs[(int)(diffs.Length * 0.99)];
            double first = Math.Abs(s[0]) / 32767.0;
            boundary = $"loop jump {jump:F4} (p99 step {p99:F4}), first {first:F4}";
            // The limit scales with the music: a p99 of 0.01 allows a jump of 0.04, while a very
            // quiet clip gets the floor of 0.002.
            if (jump > Math.Max(4 * p99, 0.002)) problems.Add($"{clip.Key}: loop point jumps {jump:F4}, typical step {p99:F4}");
            // Repeats enter from the last sample, but the first play enters from silence, so a
            // seamless loop can still click once.
            if (first > EdgeLimit) problems.Add($"{clip.Key}: first play starts with a click (first sample {first:F4})");
        }
        else
        {
            double first = Math.Abs(s[0]) / 32767.0, last = Math.Abs(s[^1]) / 32767.0;
            boundary = $"first {first:F4} last {last:F4}";
            if (first > EdgeLimit || last > EdgeLimit) problems.Add($"{clip.Key}: starts or ends away from zero ({boundary})");
        }
        // Exact comparison, so one differing sample or another length counts. Rendering is skipped
        // unless a fresh comparison was requested.
        if (compareFresh && !Generator.RenderClip(clip).AsSpan().SequenceEqual(s))
            problems.Add($"{clip.Key}: differs from a fresh render (stale file, or rendering is not deterministic)");

        Console.WriteLine($"{ClipIndex(clip),3} {clip.Key,-28} {wav.Seconds,7:F3} {peakDb,8:F2} {rmsDb,7:F1}  {boundary}");
    }

    /// <summary>
    /// Walking loops are not in All and show "-" in place of a number.
    /// </summary>
    private static string ClipIndex(ClipRecipe clip) => ClipCatalog.All.Contains(clip) ? ClipCatalog.All.ToList().IndexOf(clip).ToString() : "-";

    /// <summary>
    /// Full scale 1.0 gives 0 dB and 0.5 about -6.02 dB.
    /// </summary>
    private static double Db(double linear) => linear <= 0 ? double.NegativeInfinity : 20 * Math.Log10(linear);
}
