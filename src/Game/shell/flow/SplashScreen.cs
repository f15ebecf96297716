using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;

namespace YardSiege.Game.Shell.Flow;

/// <summary>
/// The start-up scene's one behaviour: quiets the log in a release build, shows the logo for about a
/// second (fading in and out, on real time), then asks for the home scene. Nothing here waits for a
/// service; services start themselves on first use.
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
    public const float FadeInSeconds = 0.25f, HoldSeconds = 0.55f, FadeOutSeconds = 0.25f;
    public const float ShowSeconds = FadeInSeconds + HoldSeconds + FadeOutSeconds;

    /// <summary>The logo's opacity group; it also grows a little as it fades in.</summary>
    public GroupFade? logo;

    protected override void OnCreate()
    {
        // Debug builds keep their diagnostics in the log file.
        if (ReleaseBuild) World.Log.Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        World.App.TargetFrameRate = TargetFrameRate;
        StartRoutine(Show());
    }

    private IEnumerator<Wait> Show()
    {
        if (logo != null)
        {
            logo.Color = Color.Clear;
            logo.Transform.LocalScale = new System.Numerics.Vector2(0.92f);
            World.Tweens().Fade(logo, 1f, FadeInSeconds).SetUnscaledTime().Link(logo.Entity);
            World.Tweens().Scale(logo.Entity, 1f, FadeInSeconds + HoldSeconds).SetEase(Ease.OutCubic).SetUnscaledTime();
        }
        yield return Wait.ForRealSeconds(FadeInSeconds + HoldSeconds);
        if (logo != null) World.Tweens().Fade(logo, 0f, FadeOutSeconds).SetUnscaledTime().Link(logo.Entity);
        yield return Wait.ForRealSeconds(FadeOutSeconds);
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.Home);
    }
}
