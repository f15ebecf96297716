/*
 * Names the clips for SoundManager, which casts each position in the clip list to this enum, so
 * changing a value here without moving its list entry plays a different sound.
 */
namespace YardSiege.Game.Shell.Sound;

/// <summary>Sound keys; the value is also the clip's index in the clip list (assets/audio/clips.json).</summary>
public enum NameAudioClip
{
    /// <summary>
    /// For example, toast = 5 takes the sixth list entry; a key with no loaded clip plays nothing.
    /// </summary>
    background = 0, music_battle = 1, music_battle2 = 2, click = 3, button_2 = 4, toast = 5, gameWin = 6, gameLose = 7,
    hero1_normalAtk = 8, hero2_normalAtk = 9, hero3_normalAtk = 10, hero4_normalAtk = 11, hero5_normalAtk = 12,
    leader_normalAtk = 13, leader_StopBus = 14, bullet_impact_zombie = 15, bulletLeader_impact_zombie = 16, bus_hit = 17,
    merge = 18, select_card = 19, z_idle_2 = 20, z_idle_3 = 21, z1_NA = 22, z3_SA = 23, z5_NA = 24, z5_US = 25,
    z6_NA = 26, z6_US = 27, z8_NA = 28, z11_Explode = 29, z11_Dead = 30, z11_NA = 31, z11_SA = 32, giftSuccess = 33,
    instanceCellLevel = 34,
}
