using YardSiege.Bench;

// The window at stress: the battle bench's 60 heroes and 300 zombies drawn at 540 × 960. Prints the frame
// rate with the game's renderer, its render + present cost against a raw SpriteBatch loop drawing the same
// sprites (same process, alternating blocks of frames), and what a bare clear + present costs, so the
// remainder can be put per sprite and per covered pixel. Needs a display.
var blocks = ArgInt("--blocks", 10);
using var window = new RenderWindow(blocks, ArgInt("--warmup", 600), ArgInt("--coverage", 0));
window.Run();

double Mean(List<double> v) => v.Count == 0 ? double.NaN : v.Average();
double P(List<double> v, double q) { var s = v.OrderBy(x => x).ToArray(); return s.Length == 0 ? double.NaN : s[Math.Min(s.Length - 1, (int)(s.Length * q))]; }
var game = window.Renders[RenderWindow.Mode.Game];
var raw = window.Renders[RenderWindow.Mode.Raw];
var clear = window.Renders[RenderWindow.Mode.Clear];
var frames = window.Frames[RenderWindow.Mode.Game];
Console.WriteLine($"render bench: stress battle at 540 × 960, {window.Sprites} sprites covering {window.CoveredPixels / (540.0 * 960):0.0} screens of pixels in the last frame (the game's renderer draws {window.DrawnPixels / (540.0 * 960):0.0}: the parts that show); {blocks} alternating blocks of 30 frames per mode; absolute times depend on the machine's load");
Console.WriteLine($"  screens of pixels per frame: quads mean {Mean(window.Covered):0.0}, max {window.Covered.DefaultIfEmpty().Max():0.0}; drawn mean {Mean(window.Drawn):0.0}, max {window.Drawn.DefaultIfEmpty().Max():0.0}");
Console.WriteLine($"  whole frame with the game's renderer: mean {Mean(frames):0.00} ms, p99 {P(frames, 0.99):0.00} ms = {1000 / Mean(frames):0} fps");
Console.WriteLine($"  render + present, game's renderer:    mean {Mean(game):0.00} ms");
Console.WriteLine($"  render + present, raw SpriteBatch:    mean {Mean(raw):0.00} ms (ratio game / raw {Mean(game) / Mean(raw):0.00}×)");
Console.WriteLine($"  clear + present only:                 mean {Mean(clear):0.00} ms");
var perSprite = (Mean(raw) - Mean(clear)) / Math.Max(1, window.Sprites) * 1000;
Console.WriteLine($"  beyond the bare present: {perSprite:0.00} µs per sprite, or {(Mean(raw) - Mean(clear)) / Math.Max(1, window.CoveredPixels) * 1e6:0.0} ns per covered pixel");
Console.WriteLine($"  the game's renderer draws {window.Extras}");
return 0;

int ArgInt(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
}
