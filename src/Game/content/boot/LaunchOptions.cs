namespace YardSiege.Game.Content.Boot;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;

/// <summary>The executable's command line. Unknown flags are refused, never ignored.</summary>
public sealed class LaunchOptions
{
    public bool Headless;
    public int Frames = -1;
    public string? ScreenshotFile;
    public int AfterFrames = 60;
    public string? DataDir;
    public int? Seed;
    public bool Sandbox;
    public bool Gallery;
    public int? GalleryPage;
    /// <summary>The popup the home screen opens when the run starts (for reviewing screens).</summary>
    public PopupName? StartPopup;
    public int? Level;
    /// <summary>With a level: the battle opens its pause popup after this many frames (for reviewing it).</summary>
    public int? PauseAfterFrames;
    public bool Bot;
    /// <summary>The bot watches without deploying, so the level is lost.</summary>
    public bool BotIdle;
    /// <summary>The bot's style (--bot newcomer).</summary>
    public YardSiege.Game.Battle.BotStyle BotStyle = YardSiege.Game.Battle.BotStyle.Strong;
    /// <summary>The team the run's fresh profile starts with (--bot-team fresh|progress).</summary>
    public BotTeam BotTeam = BotTeam.Fresh;
    public bool CheckData;
    public string? ServerUrl;
    /// <summary>Show the frame rate and the frame time's split from the start (F3 toggles it).</summary>
    public bool ShowFps;
    /// <summary>Log every deploy, merge and refused release with its cell (window tests read it).</summary>
    public bool TraceInput;
    /// <summary>Write every frame's input and each game second's state hash to this file.</summary>
    public string? RecordFile;
    /// <summary>Play this recording back headless and fail at the first second whose hash differs.</summary>
    public string? ReplayFile;

    /// <summary>How the local ad network fills: ready (default), none, interstitial-only, flaky (seeded by --seed).</summary>
    public Services.Ads.AdNetworkMode Ads = Services.Ads.AdNetworkMode.Ready;

    /// <summary>Quit once this scene has drawn a frame with every picture it asked for (the start benchmark times this).</summary>
    public SceneName? QuitWhenShown;

    public const string Usage =
        "usage: YardSiege [--headless --frames N] [--screenshot FILE --after-frames N] [--data-dir DIR] [--seed N]\n" +
        "                 [--level N [--pause-after N]] [--bot [strong|newcomer] | --bot-idle] [--bot-team fresh|progress] [--popup NAME] [--sandbox] [--gallery [--gallery-page N]] [--check-data] [--server URL]\n" +
        "                 [--fps] [--trace-input] [--record FILE | --replay FILE] [--ads ready|none|interstitial-only|flaky] [--quit-when-shown Splash|Home]";

    /// <summary>Parses the arguments; on error returns null and the reason.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new LaunchOptions();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Next()
            {
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }
            bool Int(out int v, int min)
            {
                var s = Next();
                v = 0;
                return s != null && int.TryParse(s, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out v) && v >= min;
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--frames": if (!Int(out o.Frames, 0)) return Fail(out error, "--frames needs a whole number ≥ 0"); break;
                case "--screenshot": o.ScreenshotFile = Next(); if (string.IsNullOrWhiteSpace(o.ScreenshotFile)) return Fail(out error, "--screenshot needs a file name"); break;
                case "--after-frames": if (!Int(out o.AfterFrames, 1)) return Fail(out error, "--after-frames needs a whole number ≥ 1"); break;
                case "--data-dir": o.DataDir = Next(); if (string.IsNullOrWhiteSpace(o.DataDir)) return Fail(out error, "--data-dir needs a folder"); break;
                case "--seed": if (!Int(out var seed, int.MinValue)) return Fail(out error, "--seed needs a whole number"); o.Seed = seed; break;
                case "--level":
                    if (!Int(out var lv, 1) || lv > Constant.LEVEL_MAX) return Fail(out error, $"--level needs a level number from 1 to {Constant.LEVEL_MAX}");
                    o.Level = lv;
                    break;
                case "--pause-after": if (!Int(out var pa, 1)) return Fail(out error, "--pause-after needs a whole number ≥ 1"); o.PauseAfterFrames = pa; break;
                case "--server": o.ServerUrl = Next(); if (string.IsNullOrWhiteSpace(o.ServerUrl)) return Fail(out error, "--server needs a URL"); break;
                case "--popup":
                    if (EnumName<PopupName>(Next()) is not { } popup || popup == PopupName.None)
                        return Fail(out error, "--popup needs SelectLevel, DailyReward or UpgradeHero");
                    o.StartPopup = popup;
                    break;
                case "--sandbox": o.Sandbox = true; break;
                case "--gallery": o.Gallery = true; break;
                case "--gallery-page": if (!Int(out var gp, 1)) return Fail(out error, "--gallery-page needs a page number"); o.GalleryPage = gp; o.Gallery = true; break;
                case "--bot":
                    o.Bot = true;
                    if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        var style = Next();
                        if (style == "strong") o.BotStyle = YardSiege.Game.Battle.BotStyle.Strong;
                        else if (style == "newcomer") o.BotStyle = YardSiege.Game.Battle.BotStyle.Newcomer;
                        else return Fail(out error, $"--bot takes strong or newcomer, not '{style}'");
                    }
                    break;
                case "--bot-idle": o.Bot = o.BotIdle = true; break;
                case "--bot-team":
                    var team = Next();
                    if (team == "fresh") o.BotTeam = BotTeam.Fresh;
                    else if (team == "progress") o.BotTeam = BotTeam.Progress;
                    else return Fail(out error, "--bot-team needs fresh or progress");
                    break;
                case "--check-data": o.CheckData = true; break;
                case "--fps": o.ShowFps = true; break;
                case "--trace-input": o.TraceInput = true; break;
                case "--record": o.RecordFile = Next(); if (string.IsNullOrWhiteSpace(o.RecordFile)) return Fail(out error, "--record needs a file name"); break;
                case "--replay": o.ReplayFile = Next(); if (string.IsNullOrWhiteSpace(o.ReplayFile)) return Fail(out error, "--replay needs a file name"); break;
                case "--ads":
                    var ads = Next();
                    if (ads == null || !AdModes.TryGetValue(ads, out var mode)) return Fail(out error, "--ads needs ready, none, interstitial-only or flaky");
                    o.Ads = mode;
                    break;
                case "--quit-when-shown":
                    if (EnumName<SceneName>(Next()) is not { } shown || shown is not (SceneName.Splash or SceneName.Home))
                        return Fail(out error, "--quit-when-shown needs Splash or Home");
                    o.QuitWhenShown = shown;
                    break;
                default: return Fail(out error, $"unknown option '{a}'");
            }
        }
        if (o.ReplayFile != null && (o.RecordFile != null || o.Level != null || o.Seed != null || o.Bot))
            return Fail(out error, "--replay takes its seed, level and profile from the recording; give it alone (with --data-dir at most)");
        if (o.PauseAfterFrames != null && o.Level == null) return Fail(out error, "--pause-after needs --level");
        if (o.BotTeam == BotTeam.Progress && (o.Level == null || o.DataDir == null))
            return Fail(out error, "--bot-team progress needs --level and an empty --data-dir (it never writes into a player's profile)");
        if (o.Headless && o.ScreenshotFile != null) return Fail(out error, "--screenshot needs a window; leave out --headless");
        if (o.Headless && o.Frames < 0 && !o.Bot) o.Frames = 600;
        return o;
    }

    /// <summary>The value with this name (any case); numbers are refused, so only a listed value gets through.</summary>
    private static T? EnumName<T>(string? text) where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
        {
            if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return Enum.Parse<T>(name);
        }
        return null;
    }

    private static readonly Dictionary<string, Services.Ads.AdNetworkMode> AdModes = new()
    {
        ["ready"] = Services.Ads.AdNetworkMode.Ready,
        ["none"] = Services.Ads.AdNetworkMode.None,
        ["interstitial-only"] = Services.Ads.AdNetworkMode.InterstitialOnly,
        ["flaky"] = Services.Ads.AdNetworkMode.Flaky,
    };

    private static LaunchOptions? Fail(out string error, string why) { error = why; return null; }
}
