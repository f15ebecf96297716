using YardSiege.SoundGen;

// Synthesises every game clip into assets/audio (or --out DIR), then verifies the result.
// --verify only checks the existing files; --fresh also re-renders each clip and compares.
string? outDir = null;
bool verifyOnly = false, fresh = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--out" when i + 1 < args.Length: outDir = args[++i]; break;
        case "--verify": verifyOnly = true; break;
        case "--fresh": fresh = true; break;
        default:
            Console.Error.WriteLine("usage: SoundGen [--out DIR] [--verify] [--fresh]");
            return 2;
    }
}
outDir ??= DefaultOutDir();
if (outDir is null)
{
    Console.Error.WriteLine("cannot find the repository root (YardSiege.slnx); pass --out DIR");
    return 2;
}
if (!verifyOnly) Generator.Run(outDir);
return Verifier.Run(outDir, fresh) == 0 ? 0 : 1;

static string? DefaultOutDir()
{
    foreach (string start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "YardSiege.slnx"))) return Path.Combine(dir.FullName, "assets", "audio");
        }
    }
    return null;
}
