/*
 * Builds the gallery's page plans for the sprites of the UI atlas. All reads the atlas's name list
 * once and hands it to SlicedItems and PictureItems, which turn names into flow items through
 * SpriteCells; FlowPages.Pack then sets each list under its own title. The two passes split the
 * atlas on IsNineSlice, while PictureItems also puts in front the names the game asks for, whether
 * or not the atlas lists them. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Resources;

namespace YardSiege.Review.Gallery;

/// <summary>
/// The UI kit: every nine-slice sprite stretched to two sizes, then every other picture — first the
/// ones the game looks up by name (hero pictures, rarity sets, class icons, stars, item frames and
/// icons, zombie avatars), then the rest of the UI atlas.
/// </summary>
public static class UiKitPages
{
    /// <summary>
    /// Hero ids count from 1, so this is also the last id shown, while skill indices below count
    /// from 0.
    /// </summary>
    public const int HeroCount = 5;
    public const int SkillsPerHero = 4;

    public static IEnumerable<GalleryPagePlan> All(AssetStore assets)
    {
        List<string> atlas;
        // An unreadable or malformed index gives a single page showing the error text in place of
        // the kit; other exceptions pass through to the caller.
        try { atlas = AtlasIndex.Names(assets, AtlasIndex.Ui); }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            var message = ex.Message;
            return [new GalleryPagePlan("UI kit", page => page.Problem(new RectF(GalleryPage.Margin, GalleryPage.Top, 1000, 200), message))];
        }
        var pages = new List<GalleryPagePlan>();
        pages.AddRange(FlowPages.Pack("UI kit: nine-slice buttons, panels, bars", SlicedItems(assets, atlas)));
        pages.AddRange(FlowPages.Pack("UI kit: pictures and icons", PictureItems(assets, atlas)));
        return pages;
    }

    private static List<FlowItem> SlicedItems(AssetStore assets, List<string> atlas)
    {
        // Three lists keep each kind together on the pages while preserving atlas order within it.
        var buttons = new List<FlowItem>();
        var panels = new List<FlowItem>();
        var bars = new List<FlowItem>();
        foreach (var name in atlas)
        {
            var s = assets.Sprite(name);
            // The pattern also rejects null, so a name without a sprite is skipped here.
            if (s is not { IsNineSlice: true }) continue;
            // The prefix is tested before the height, so a low button still counts as a button. A
            // bar 40 high is drawn at 150×50 and 300×50; a 100×100 panel at 120×120 and 240×160,
            // below its caps.
            if (name.StartsWith("ui/btn_", StringComparison.Ordinal))
                buttons.Add(SpriteCells.Sliced(assets, name, new Vector2(170, 90), new Vector2(280, 124), "Play"));
            else if (s.Height <= 56)
                bars.Add(SpriteCells.Sliced(assets, name, new Vector2(150, s.Height * 1.25f), new Vector2(300, s.Height * 1.25f)));
            else
                panels.Add(SpriteCells.Sliced(assets, name, new Vector2(MathF.Min(s.Width * 1.2f, 150), MathF.Min(s.Height * 1.2f, 150)),
                    new Vector2(MathF.Min(s.Width * 2.4f, 300), MathF.Min(s.Height * 1.6f, 200))));
        }
        return [.. buttons, .. panels, .. bars];
    }

    private static List<FlowItem> PictureItems(AssetStore assets, List<string> atlas)
    {
        var names = new List<string>();
        for (var id = 1; id <= HeroCount; id++)
        {
            names.Add(SpriteNames.HeroPortrait(id));
            names.Add(SpriteNames.HeroSilhouette(id));
            for (var k = 0; k < SkillsPerHero; k++) names.Add(SpriteNames.HeroSkill(id, k));
        }
        foreach (var code in SpriteNames.RarityCodes)
        {
            names.Add(SpriteNames.RarityBackground(code));
            names.Add(SpriteNames.RarityFrame(code));
            names.Add(SpriteNames.RarityFrameShort(code));
            names.Add(SpriteNames.RarityBadge(code));
        }
        foreach (var code in SpriteNames.ClassCodes) names.Add(SpriteNames.ClassIcon(code));
        names.AddRange([SpriteNames.StarGray, SpriteNames.StarYellow, SpriteNames.StarPurple]);
        names.AddRange([SpriteNames.ItemFrameGray, SpriteNames.ItemFrameGreen, SpriteNames.ItemFrameBlue, SpriteNames.ItemFramePurple]);
        // Item icons are numbered by the files on disk, so a new PNG there appears without a
        // change here.
        foreach (var n in Numbered(assets, SpriteNames.ItemIconFolder)) names.Add(SpriteNames.ItemIcon(n));
        for (var code = 0; code < ZCode.Count; code++) names.Add(SpriteNames.ZombieAvatar(code));

        // Filled before the atlas pass, so a picture already named above isn't shown twice. Names
        // above go in without a sprite check, and Picture still gives a missing one a cell.
        var listed = new HashSet<string>(names, StringComparer.Ordinal);
        foreach (var name in atlas)
            if (!listed.Contains(name) && assets.Sprite(name) is { IsNineSlice: false }) names.Add(name);

        var items = new List<FlowItem>();
        foreach (var name in names) items.Add(SpriteCells.Picture(assets, name));
        return items;
    }

    /// <summary>The numbers of the PNG files in a picture folder under art, ascending.</summary>
    private static List<int> Numbered(AssetStore assets, string folder)
    {
        var list = new List<int>();
        var dir = assets.FullPath($"art/{folder}");
        // A missing folder yields no numbers. NumberStyles.None accepts digits alone, so "12.png"
        // gives 12 while "-1.png" and "12a.png" are passed over.
        if (!Directory.Exists(dir)) return list;
        foreach (var f in Directory.GetFiles(dir, "*.png"))
            if (int.TryParse(Path.GetFileNameWithoutExtension(f), NumberStyles.None, CultureInfo.InvariantCulture, out var n)) list.Add(n);
        // GetFiles promises no order, and sorting as numbers puts 2 before 10.
        list.Sort();
        return list;
    }
}
