using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Heroes;

/// <summary>The cowgirl: fights as the soldier does, with her own rig and shot sound.</summary>
public sealed class HeroCowGirl : HeroSoldier
{
    protected override NameAudioClip NormalShotSound => NameAudioClip.hero5_normalAtk;
}
