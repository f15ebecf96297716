/*
 * Checks how ResourceUtility turns codes and ids into picture names, using a small instance built
 * from two lists of names instead of real folders. Lookups by code fall back to a default, lookups
 * of a missing picture give null, and a badly named avatar stops the constructor with an
 * exception.
 */
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Tests.Data;

public class ResourceUtilityTests
{
    /// <summary>
    /// The first list holds the zombie avatar numbers, 0 to 10, and the second the item ids. The
    /// tests only read it, so they can share it.
    /// </summary>
    private static readonly ResourceUtility Resources = new(
        Enumerable.Range(0, 11).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ["1", "2", "3", "175"]);

    /// <summary>
    /// "Gold" and the empty code are unknown and get entry 0, the same one as "C".
    /// </summary>
    [Theory]
    [InlineData("ssr", 3)]
    [InlineData("SSR", 3)]
    [InlineData("sSr", 3)]
    [InlineData("C", 0)]
    [InlineData("ur", 4)]
    [InlineData("Gold", 0)]
    [InlineData("", 0)]
    public void Rarity_lookup_ignores_case_and_falls_back_to_the_first(string code, int index) =>
        Assert.Same(Resources.rarityResources[index], Resources.GetRarityResource(code));

    [Theory]
    [InlineData("DEF", "class_def")]
    [InlineData("Sup", "class_sup")]
    [InlineData("atk", "class_atk")]
    [InlineData("", "class_atk")]
    [InlineData("mage", "class_atk")]
    public void Class_icon(string code, string sprite) => Assert.Equal(sprite, Resources.GetClassIcon(code));

    /// <summary>
    /// The frame depends on the id alone: 178 has one although no picture for it is listed above.
    /// </summary>
    [Theory]
    [InlineData(178, "item_frame_green")]
    [InlineData(179, "item_frame_blue")]
    [InlineData(180, "item_frame_purple")]
    [InlineData(-1, "item_frame_purple")]
    [InlineData(19, "item_frame_gray")]
    [InlineData(8, "item_frame_purple")]
    [InlineData(1, "item_frame_gray")]
    [InlineData(2, "item_frame_green")]
    [InlineData(3, "item_frame_blue")]
    [InlineData(7, "item_frame_blue")]
    public void Item_frame(int id, string sprite) => Assert.Equal(sprite, Resources.GetItemBoder(id));

    [Fact]
    public void Pictures_are_named_by_the_scheme()
    {
        Assert.Equal("portrait_hero_3", Resources.GetIconHero(3));
        Assert.Equal("silhouette_hero_5", Resources.GetIconHeroBlack(5));
        // The name uses the entry's own "SR", not the lower-case code passed in.
        Assert.Equal("rarity_frame_short_SR", Resources.GetRarityResource("sr").sprBoderSort);
        Assert.Equal("ZombiesAvatar/4", Resources.GetAvatarZombie(4));
        Assert.Equal("Items/175", Resources.GetItemsIcon(175));
    }

    [Fact]
    public void Missing_pictures_yield_none()
    {
        // Item 169 is not in the list, and avatar 11 is one past its end.
        Assert.Null(Resources.GetItemsIcon(169));
        Assert.Null(Resources.GetAvatarZombie(11));
    }

    /// <summary>
    /// "04" is a valid number but parses to 4, which "4" already holds, so one picture would hide
    /// the other. A sign is refused as firmly as letters.
    /// </summary>
    [Theory]
    [InlineData("wagon", "not a decimal integer")]
    [InlineData("-4", "not a decimal integer")]
    [InlineData("04", "a second asset with the number 4")]
    public void Bad_folder_names_are_authoring_errors(string extraName, string reason)
    {
        var e = Assert.Throws<SheetDataException>(() => new ResourceUtility(["0", "4", extraName], []));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
