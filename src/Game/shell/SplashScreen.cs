using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;

namespace YardSiege.Game.Shell;

/// <summary>
/// The start-up scene's one behaviour: quiets the log in a release build, then asks for the home
/// scene on its first frame. Nothing here waits for a service; services start themselves on first use.
/// </summary>
public sealed class SplashScreen : Component
{
    /// <summary>True in a release build, where the platform log is switched off at start.</summary>
#if DEBUG
    public static readonly bool ReleaseBuild = false;
#else
    public static readonly bool ReleaseBuild = true;
#endif

    public const int TargetFrameRate = 60;

    protected override void OnCreate()
    {
        // Debug builds keep their diagnostics in the log file.
        if (ReleaseBuild) World.Log.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        World.App.TargetFrameRate = TargetFrameRate;
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
    }
}
