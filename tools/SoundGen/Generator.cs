/*
 * Turns the clip catalog into WAV files plus a JSON index. Run passes each recipe through
 * RenderClip, which renders it, masters it as a loop or a one-shot and converts it to 16-bit
 * samples, then writes the result and adds up file sizes.
 */
using System.Text.Json;
using YardSiege.SoundGen.Dsp;
using YardSiege.SoundGen.Output;

namespace YardSiege.SoundGen;

/// <summary>Renders, masters and writes every clip, then the clip index.</summary>
public static class Generator
{
    public const string IndexFile = "clips.json";

    public static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    public static short[] RenderClip(ClipRecipe clip)
    {
        var raw = clip.Render();
        return Master.ToPcm16(clip.Loop ? Master.Loop(raw) : Master.OneShot(raw));
    }

    public static void Run(string outDir)
    {
        Directory.CreateDirectory(outDir);
        long total = 0;
        foreach (var clip in ClipCatalog.All.Concat(ClipCatalog.WalkingLoops))
        {
            string path = Path.Combine(outDir, clip.File);
            WavFile.Write(path, RenderClip(clip), Audio.Rate);
            // Read back from disk, so the file must be fully written by now.
            long size = new FileInfo(path).Length;
            total += size;
            Console.WriteLine($"{clip.File,-32} {size / 1024.0,8:F1} KiB");
        }
        // Only ClipCatalog.All is indexed; walking loops get files but no entry here.
        var index = ClipCatalog.All.Select(c => new ClipEntry(c.Key, c.File, c.Loop)).ToList();
        File.WriteAllText(Path.Combine(outDir, IndexFile), JsonSerializer.Serialize(index, JsonOptions) + "\n");
        Console.WriteLine($"{ClipCatalog.All.Count} clips and {ClipCatalog.WalkingLoops.Count} walking loops, {total / (1024.0 * 1024.0):F2} MiB");
    }
}
