using YardSiege.Game.Data.Loading;
namespace YardSiege.Game.Data.Resources;

/// <summary>
/// Picture lookups by hero, item, zombie, rarity and class. Pictures are sprite names here; the
/// zombie avatars and item icons are whatever the two resource folders hold, filed by their
/// names read as decimal integers.
/// </summary>
public sealed class ResourceUtility
{
    private const int HeroCount = 5;

    private static ResourceUtility? instance;
    private static YardSiege.Engine.AssetStore? instanceAssets;

    /// <summary>
    /// The run's lookup, built once from the running world's assets (rebuilt if the world's asset store
    /// changes, as in tests that start several worlds).
    /// </summary>
    public static ResourceUtility Instance
    {
        get
        {
            var assets = YardSiege.Engine.World.Current.Assets;
            if (instance == null || !ReferenceEquals(instanceAssets, assets))
            {
                instance = new ResourceUtility(FolderNames(assets, SpriteNames.ZombieAvatarFolder), FolderNames(assets, SpriteNames.ItemIconFolder));
                instanceAssets = assets;
            }
            return instance;
        }
    }

    private static string[] FolderNames(YardSiege.Engine.AssetStore assets, string folder)
    {
        var dir = assets.FullPath("art/" + folder);
        if (!Directory.Exists(dir)) return [];
        return Directory.GetFiles(dir, "*.png").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal).ToArray();
    }

    public string[] iconHeroes;
    public string[] iconBlackHeroes;
    public RarityResource[] rarityResources;
    public string[] sprClass;
    private Dictionary<string, int>? dic;
    private Dictionary<string, int>? dicClass;
    public StarResource stars;
    public string[] avatarZombies;
    private readonly Dictionary<int, string> dicAvatarZombies;
    public string[] itemsIcon;
    private readonly Dictionary<int, string> dicitems;
    public ItemBoderResource itemsBoder;
    public string[] colorsAura = [];

    /// <param name="zombieAvatarNames">Asset names in the "ZombiesAvatar" folder.</param>
    /// <param name="itemIconNames">Asset names in the "Items" folder.</param>
    public ResourceUtility(IEnumerable<string> zombieAvatarNames, IEnumerable<string> itemIconNames)
    {
        iconHeroes = Enumerable.Range(1, HeroCount).Select(SpriteNames.HeroPortrait).ToArray();
        iconBlackHeroes = Enumerable.Range(1, HeroCount).Select(SpriteNames.HeroSilhouette).ToArray();
        rarityResources = SpriteNames.RarityCodes.Select(code => new RarityResource
        {
            sprBg = SpriteNames.RarityBackground(code),
            sprBoder = SpriteNames.RarityFrame(code),
            sprBoderSort = SpriteNames.RarityFrameShort(code),
            sprIcon = SpriteNames.RarityBadge(code),
        }).ToArray();
        sprClass = SpriteNames.ClassCodes.Select(SpriteNames.ClassIcon).ToArray();
        stars = new StarResource
        {
            sprStarGray = SpriteNames.StarGray,
            sprStarYellow = SpriteNames.StarYellow,
            sprStarpurple = SpriteNames.StarPurple,
        };
        itemsBoder = new ItemBoderResource
        {
            boderGray = SpriteNames.ItemFrameGray,
            boderGreen = SpriteNames.ItemFrameGreen,
            boderBlue = SpriteNames.ItemFrameBlue,
            boderPurple = SpriteNames.ItemFramePurple,
        };
        avatarZombies = zombieAvatarNames.ToArray();
        dicAvatarZombies = FileByNumber(avatarZombies, SpriteNames.ZombieAvatarFolder);
        itemsIcon = itemIconNames.ToArray();
        dicitems = FileByNumber(itemsIcon, SpriteNames.ItemIconFolder);
    }

    public string GetIconHero(int id) => iconHeroes[id - 1];

    public string GetIconHeroBlack(int id) => iconBlackHeroes[id - 1];

    /// <summary>Case-insensitive rarity code; an unknown code yields the first entry.</summary>
    public RarityResource GetRarityResource(string rarity)
    {
        dic ??= new Dictionary<string, int> { ["c"] = 0, ["r"] = 1, ["sr"] = 2, ["ssr"] = 3, ["ur"] = 4 };
        return rarityResources[dic.GetValueOrDefault(rarity.ToLowerInvariant(), 0)];
    }

    /// <summary>Case-insensitive class code; an unknown code yields the first icon.</summary>
    public string GetClassIcon(string className)
    {
        dicClass ??= new Dictionary<string, int> { ["atk"] = 0, ["def"] = 1, ["sup"] = 2 };
        return sprClass[dicClass.GetValueOrDefault(className.ToLowerInvariant(), 0)];
    }

    /// <summary>The avatar of a zombie code, or null when the folder has none.</summary>
    public string? GetAvatarZombie(int idZombies) => dicAvatarZombies.GetValueOrDefault(idZombies);

    /// <summary>The icon of an item identifier, or null when the folder has none.</summary>
    public string? GetItemsIcon(int idItems) => dicitems.GetValueOrDefault(idItems);

    public string GetItemBoder(int idItem) => idItem switch
    {
        1 or 19 or 175 or 176 or 177 => itemsBoder.boderGray,
        2 or 178 => itemsBoder.boderGreen,
        3 or 4 or 5 or 6 or 7 or 179 => itemsBoder.boderBlue,
        _ => itemsBoder.boderPurple,
    };

    private static Dictionary<int, string> FileByNumber(IEnumerable<string> assetNames, string folder)
    {
        var map = new Dictionary<int, string>();
        foreach (string name in assetNames)
        {
            if (!int.TryParse(name, System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int number))
            {
                throw new SheetDataException($"{folder}/{name}: asset name is not a decimal integer");
            }
            if (!map.TryAdd(number, $"{folder}/{name}"))
            {
                throw new SheetDataException($"{folder}/{name}: a second asset with the number {number}");
            }
        }
        return map;
    }
}
