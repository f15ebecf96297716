using YardSiege.Engine;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Levels;

/// <summary>Bound to the level cells' opening animation: its event plays the cell sound.</summary>
public sealed class ChapterEventAnim : Component
{
    public void PlaySound() => SoundManager.Instance?.PlaySFX(NameAudioClip.instanceCellLevel);
}
