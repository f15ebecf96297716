using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Content.Battle;

/// <summary>Presses the battle's pause button once, after a number of frames: the pause popup can be reviewed in a screenshot.</summary>
public sealed class PauseAfterFrames : Component
{
    public int frames;

    protected override void OnFrame()
    {
        if (--frames > 0 || !GameManager.IsGameLive) return;
        World.FindFirst<UISpawnInfor>()?.OnClick_PauseBtn();
        Enabled = false;
    }
}
