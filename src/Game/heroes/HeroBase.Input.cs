using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Heroes;

// Pressing a deployed hero picks it up for a merge (the drag itself is the deploy input's).
public abstract partial class HeroBase : IPointerHandler
{
    public virtual void OnPointerDown()
    {
        if (IsLevel2TutorialPlaying()) return;
        isSelected = true;
        TouchAction.heroSelect = this;
        InputTrace.Pick(id, rank, row, col);
    }

    public virtual void OnPointerUp() => isSelected = false;

    public void OnPointerClick() { }

    private static bool IsLevel2TutorialPlaying()
    {
        var profile = GameData.Instance;
        if (profile == null || profile.levelPlaying != 2) return false;
        return !profile.gameDataPre.CheckTutorialSuccess(2) && TutorialLevel2.isPlaying;
    }
}
