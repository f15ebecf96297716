using YardSiege.Engine;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Screens.SelectLevel;

/// <summary>Bound to the level cells' opening animation: its event plays the cell sound.</summary>
public sealed class ChapterEventAnim : Component
{
    public void PlaySound() => SoundManager.Instance?.PlaySFX(NameAudioClip.instanceCellLevel);
}
