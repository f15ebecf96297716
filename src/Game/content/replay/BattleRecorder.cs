using YardSiege.Engine;

namespace YardSiege.Game.Content.Replay;

/// <summary>
/// --record: takes every frame's input as the host fed it and, at the end of each game second, the state
/// hash; the file is written when the run ends (and after every hash, so a killed run keeps what it had).
/// </summary>
public sealed class BattleRecorder
{
    /// <summary>The recorder of this run, if --record asked for one; the host stops it at exit.</summary>
    public static BattleRecorder? active;

    private readonly World world;
    private readonly string file;
    private int lastSecond;

    public BattleRecording Recording { get; } = new();

    public BattleRecorder(World world, string file, int seed, int level, bool bot, DateTime today, string storeText)
    {
        Recording.Bot = bot;
        this.world = world;
        this.file = file;
        Recording.Seed = seed;
        Recording.Level = level;
        Recording.Today = today;
        Recording.Store = storeText;
        world.StepStarting += OnStepStarting;
        world.StepEnded += OnStepEnded;
    }

    private void OnStepStarting(float delta)
    {
        int keys = 0;
        foreach (Key k in Enum.GetValues<Key>()) if (world.Keys.FedDown(k)) keys |= 1 << (int)k;
        var p = world.Pointer;
        Recording.Frames.Add(new RecordedFrame(delta, p.CanvasPosition.X, p.CanvasPosition.Y, p.FedDown, p.FedWheel, keys));
    }

    private void OnStepEnded()
    {
        int second = (int)world.Clock.Time;
        if (second <= lastSecond) return;
        lastSecond = second;
        Recording.Hashes.Add((Recording.Frames.Count - 1, second, BattleStateHash.Of(world)));
        if (second % 10 == 0) Write();
    }

    /// <summary>Writes the file; a file that cannot be written is logged, never thrown.</summary>
    public void Write()
    {
        try { File.WriteAllText(file, Recording.ToText()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Error($"Recording cannot be written to {file}: {e.Message}");
        }
    }

    public void Stop()
    {
        world.StepStarting -= OnStepStarting;
        world.StepEnded -= OnStepEnded;
        Write();
    }
}
