namespace YardSiege.Game.Zombies;

/// <summary>
/// The wagon's log lines, made once per run for every lane a yard can have: it enters and breaks in the middle of a
/// battle, where formatting a line (even for a switched-off log) would be garbage in that frame.
/// </summary>
internal static class WagonLog
{
    private const int Lanes = 10;
    private static readonly string[,] enters = new string[Lanes, Lanes];
    private static readonly string[] breaks = new string[Lanes];

    static WagonLog()
    {
        for (var first = 0; first < Lanes; first++)
        {
            breaks[first] = BreakLine(first);
            for (var last = 0; last < Lanes; last++) enters[first, last] = EnterLine(first, last);
        }
    }

    public static string Enters(int first, int last) => Made(first) && Made(last) ? enters[first, last] : EnterLine(first, last);

    public static string Breaks(int lane) => Made(lane) ? breaks[lane] : BreakLine(lane);

    private static bool Made(int lane) => lane is >= 0 and < Lanes;
    private static string EnterLine(int first, int last) => $"wagon boss enters over lanes {first} to {last}";
    private static string BreakLine(int lane) => $"wagon cart broke; its driver fights on in lane {lane}";
}
