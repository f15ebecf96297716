/*
 * Builds picture names from ids and codes without checking that a picture exists.
 * ResourceUtility's constructor fills its hero, rarity, class, star and frame tables from here,
 * while zombie and item pictures are found by listing their folders.
 */
using YardSiege.Game.Data.Profile;
namespace YardSiege.Game.Data.Resources;

/// <summary>
/// The naming scheme of the pictures the data refers to (docs/art-names.md lists every file).
/// A name is the path of the PNG under assets/art without its extension.
/// </summary>
public static class SpriteNames
{
    public const string ZombieAvatarFolder = "ZombiesAvatar";
    public const string ItemIconFolder = "Items";

    /// <summary>
    /// ResourceUtility looks these up by position, c = 0 to ur = 4, so a new order would show the
    /// wrong pictures.
    /// </summary>
    public static readonly string[] RarityCodes = ["C", "R", "SR", "SSR", "UR"];
    /// <summary>
    /// Order matters here too: atk = 0, def = 1, sup = 2.
    /// </summary>
    public static readonly string[] ClassCodes = ["atk", "def", "sup"];

    public static string HeroPortrait(int idHero) => $"portrait_hero_{idHero}";
    public static string HeroSilhouette(int idHero) => $"silhouette_hero_{idHero}";
    public static string HeroSkill(int idHero, int skillIndex) => $"skill_hero_{idHero}_{skillIndex}";
    public static string RarityBackground(string code) => $"rarity_bg_{code}";
    public static string RarityFrame(string code) => $"rarity_frame_{code}";
    public static string RarityFrameShort(string code) => $"rarity_frame_short_{code}";
    public static string RarityBadge(string code) => $"rarity_badge_{code}";
    public static string ClassIcon(string code) => $"class_{code}";
    /// <summary>
    /// Code 7 gives "ZombiesAvatar/7", the same form ResourceUtility files for a picture named 7.
    /// </summary>
    public static string ZombieAvatar(int code) => $"{ZombieAvatarFolder}/{code}";
    public static string ItemIcon(int idItem) => $"{ItemIconFolder}/{idItem}";

    public const string StarGray = "star_gray";
    public const string StarYellow = "star_yellow";
    public const string StarPurple = "star_purple";
    public const string ItemFrameGray = "item_frame_gray";
    public const string ItemFrameGreen = "item_frame_green";
    public const string ItemFrameBlue = "item_frame_blue";
    public const string ItemFramePurple = "item_frame_purple";
}
