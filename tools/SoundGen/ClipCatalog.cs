using YardSiege.SoundGen.Effects;
using YardSiege.SoundGen.Music;
using YardSiege.SoundGen.Songs;

namespace YardSiege.SoundGen;

/// <summary>
/// Every clip of the game, in <c>NameAudioClip</c> order: the index of an entry is the enum
/// value the game plays it by, so the order here must never change.
/// </summary>
public static class ClipCatalog
{
    public static readonly IReadOnlyList<ClipRecipe> All =
    [
        new("background", true, () => Sequencer.Render(HomeTheme.Build())),
        new("music_battle", true, () => Sequencer.Render(BattleTheme.Build())),
        new("music_battle2", true, () => Sequencer.Render(LastWaveTheme.Build())),
        new("click", false, UiSounds.Click),
        new("button_2", false, UiSounds.TabPop),
        new("toast", false, UiSounds.ToastBlip),
        new("gameWin", false, () => Sequencer.Render(WinJingle.Build())),
        new("gameLose", false, () => Sequencer.Render(LoseJingle.Build())),
        new("hero1_normalAtk", false, HeroShots.PolicePistol),
        new("hero2_normalAtk", false, HeroShots.ProtectorThump),
        new("hero3_normalAtk", false, HeroShots.DoctorBloop),
        new("hero4_normalAtk", false, HeroShots.SoldierRifle),
        new("hero5_normalAtk", false, HeroShots.CowgirlRevolver),
        new("leader_normalAtk", false, HeroShots.LeaderLaunch),
        new("leader_StopBus", false, HitSounds.BusStop),
        new("bullet_impact_zombie", false, HitSounds.BulletImpact),
        new("bulletLeader_impact_zombie", false, HitSounds.LeaderImpact),
        new("bus_hit", false, HitSounds.BusHit),
        new("merge", false, RewardSounds.Merge),
        new("select_card", false, UiSounds.SelectCard),
        new("z_idle_2", false, ZombieSounds.IdleGroanLow),
        new("z_idle_3", false, ZombieSounds.IdleGroanHigh),
        new("z1_NA", false, ZombieSounds.SnarlBite),
        new("z3_SA", false, ZombieSounds.CowboyDoubleShot),
        new("z5_NA", false, ZombieSounds.WagonSmash),
        new("z5_US", false, ZombieSounds.WagonRoar),
        new("z6_NA", false, ZombieSounds.PoleWhack),
        new("z6_US", false, ZombieSounds.PoleVault),
        new("z8_NA", false, ZombieSounds.JavelinThrow),
        new("z11_Explode", false, AdZombieSounds.ScreenExplode),
        new("z11_Dead", false, AdZombieSounds.ScreenOff),
        new("z11_NA", false, AdZombieSounds.StaticZap),
        new("z11_SA", false, AdZombieSounds.AdJingle),
        new("giftSuccess", false, RewardSounds.GiftSparkle),
        new("instanceCellLevel", false, RewardSounds.CellPop),
    ];

    /// <summary>
    /// The zombies' walking loops: not sound keys (the zombie templates put them on their own channels by file
    /// name), so they stay out of the clip index.
    /// </summary>
    public static readonly IReadOnlyList<ClipRecipe> WalkingLoops =
    [
        new("walk_barrel", true, Effects.WalkingLoops.BarrelRoll),
        new("walk_tumble", true, Effects.WalkingLoops.TumbleRustle),
        new("roll_wagon", true, Effects.WalkingLoops.WagonRoll),
    ];
}
