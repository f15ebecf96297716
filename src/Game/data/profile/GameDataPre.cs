/*
 * Keeps the player's general progress in public fields, which the base class saves as JSON, and
 * indexes levels and items by number in private dictionaries. Init loads the record, or writes
 * first-run defaults, and the base class calls Repair on what it read before the indexes are
 * built. The level and item sheets must be filed before Init, because Repair takes its limits from
 * them. The Add methods change memory only; the record reaches the store when Save is called.
 */
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
namespace YardSiege.Game.Data.Profile;

/// <summary>
/// The general saved record: currencies, progress, inventory, tutorials and settings. The field
/// initializers are the first-run defaults, so members missing from an older record keep them.
/// </summary>
public sealed class GameDataPre : DataBase
{
    public const string Key = "GameDataPre";
    /// <summary>
    /// A store key of its own, outside the record's JSON: 1 after a gain, 0 when an item runs out.
    /// </summary>
    public const string NewItemsKey = "newItems";

    public int levelNum = 1;
    public float speedGame = 1f;
    public int cash = 100;
    public int food = 50;
    public int diamond;
    public int numWatchVideoReward;
    public List<LevelInfo> levels = [];
    public List<ItemsInfo> itemsInfos = [];
    public List<int> tutorialSuccess = [];
    public float volumeMusic = 1f;
    public float volumeSound = 1f;

    /// <summary>
    /// Lookups over the two lists. They are private, so they are not saved, and a new entry must go
    /// into both the list and its dictionary.
    /// </summary>
    private Dictionary<int, LevelInfo> dic = new();
    private Dictionary<int, ItemsInfo> dicItems = new();

    public override void Init()
    {
        namePre = Key;
        levels = [];
        itemsInfos = [];
        tutorialSuccess = [];
        // On a first run the defaults are saved before base.Init, which then reads that text back.
        // Without a store nothing is read and the defaults stay in memory.
        if (!HasStoredText())
        {
            SetFirstRunDefaults();
            Save();
        }
        base.Init();
        // Built only after base.Init, since loading fills the lists and Repair may drop entries;
        // earlier dictionaries would not match them.
        dic = ProfileMaps.Build(namePre, levels, l => l.level, this);
        dicItems = ProfileMaps.Build(namePre, itemsInfos, i => i.id, this);
    }

    /// <summary>
    /// Repeated calls leave a single entry, so the list works as a set.
    /// </summary>
    public void AddTutorialSuccess(int levelNum)
    {
        if (!tutorialSuccess.Contains(levelNum))
        {
            tutorialSuccess.Add(levelNum);
        }
    }

    public bool CheckTutorialSuccess(int levelNum) => tutorialSuccess.Contains(levelNum);

    /// <summary>
    /// The new stars replace the old ones even when they are lower; a caller that wants to keep the
    /// best result must compare first.
    /// </summary>
    public void AddLevelInfo(int level, int starYellow, int starPurple)
    {
        if (!dic.TryGetValue(level, out LevelInfo? info))
        {
            info = new LevelInfo(level);
            levels.Add(info);
            dic.Add(level, info);
        }
        info.level = level;
        info.starYellow = starYellow;
        info.starPurple = starPurple;
    }

    public LevelInfo? GetLevelInfo(int level) => dic.GetValueOrDefault(level);

    public ItemsInfo? GetItem(int id) => dicItems.GetValueOrDefault(id);

    /// <summary>Adds to the inventory (4 to 7 are never stored); a gain lights the red badges.</summary>
    public void AddItem(int id, int num)
    {
        if (id is >= 4 and <= 7)
        {
            return;
        }
        if (!dicItems.TryGetValue(id, out ItemsInfo? item))
        {
            item = new ItemsInfo(id, num);
            itemsInfos.Add(item);
            dicItems.Add(id, item);
        }
        else
        {
            item.num = Saturating.Add(item.num, num);
        }
        // A spend touches the badge flag only when the item reaches zero: with 3 held, spending 3
        // clears it and spending 2 leaves it alone. The flag is shared by the whole inventory.
        if (num <= 0)
        {
            if (item.num == 0)
            {
                Store?.SetInt(NewItemsKey, 0);
                EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.items);
            }
            return;
        }
        // Written before the events so that a listener reading the flag sees the new value. It
        // goes to the store at once, while the item count waits for Save.
        Store?.SetInt(NewItemsKey, 1);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.items);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.upgradeHero);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.cardHeroUpgrade);
    }

    /// <summary>The last level of the level sheet (the constant when the sheet is missing).</summary>
    public static int LastLevel => LevelSheet.GetDictionary().Count > 0 ? LevelSheet.GetDictionary().Keys.Max() : Constant.LEVEL_MAX;

    private static readonly float[] Speeds = [Constant.TIMESCALE_SLOW, Constant.TIMESCALE_NORMAL, Constant.TIMESCALE_FAST];

    /// <summary>
    /// Called by base.Init once stored text has been read. Corrections are noted in r, and any note
    /// makes the base class keep a copy of the stored text.
    /// </summary>
    protected override void Repair(ProfileRepairs r)
    {
        // With 20 levels, levelNum may be 1 to 21, while level entries and tutorials stop at 20.
        int last = LastLevel;
        // One past the last level means every level is cleared.
        levelNum = r.Clamp(nameof(levelNum), levelNum, 1, last + 1);
        speedGame = r.Nearest(nameof(speedGame), speedGame, Speeds, Constant.TIMESCALE_NORMAL);
        cash = r.Clamp(nameof(cash), cash, 0, int.MaxValue);
        food = r.Clamp(nameof(food), food, 0, Constant.FOOD_LIMITED);
        diamond = r.Clamp(nameof(diamond), diamond, 0, int.MaxValue);
        numWatchVideoReward = r.Clamp(nameof(numWatchVideoReward), numWatchVideoReward, 0, int.MaxValue);
        volumeMusic = r.Clamp(nameof(volumeMusic), volumeMusic, 0f, 1f, 1f);
        volumeSound = r.Clamp(nameof(volumeSound), volumeSound, 0f, 1f, 1f);
        // Entries outside the sheet go first, so the loop below only repairs those that stay.
        r.Drop(nameof(levels), levels, l => l.level >= 1 && l.level <= last, l => $"an entry for level {l.level}");
        foreach (LevelInfo info in levels)
        {
            string at = $"{nameof(levels)}[{info.level}]";
            info.starYellow = r.Clamp(at + ".starYellow", info.starYellow, 0, 3);
            // Both bounds are 0, so a loaded purple star count always ends as 0.
            info.starPurple = r.Clamp(at + ".starPurple", info.starPurple, 0, 0);
            // The base class looks for nulls among the record's members and list items, not inside
            // an item, so a null array can get this far. Resizing keeps the leading values: 2
            // entries gain a default third, 5 are cut to 3.
            if (info.requirementsSucess?.Length != 3)
            {
                r.Note(at + ".requirementsSucess", info.requirementsSucess == null ? "null" : $"{info.requirementsSucess.Length} entries", "3");
                info.requirementsSucess ??= [];
                Array.Resize(ref info.requirementsSucess, 3);
            }
        }
        var items = ItemSheet.GetDictionary();
        // With no item sheet loaded every item is kept; otherwise a missing sheet would empty the
        // player's inventory.
        r.Drop(nameof(itemsInfos), itemsInfos, i => items.Count == 0 || items.ContainsKey(i.id), i => $"item {i.id}, which no sheet row knows");
        foreach (ItemsInfo item in itemsInfos)
        {
            item.num = r.Clamp($"{nameof(itemsInfos)}[{item.id}].num", item.num, 0, int.MaxValue);
        }
        // Level tutorials are positive levels; the hero upgrade and first-play tutorials are -1 and -2.
        r.Drop(nameof(tutorialSuccess), tutorialSuccess, t => t is -1 or -2 || t >= 1 && t <= last, t => $"tutorial {t}");
    }

    /// <summary>
    /// Repeats the field initializers, so a changed default must be changed in both places. The
    /// lists are absent because Init has already emptied them.
    /// </summary>
    private void SetFirstRunDefaults()
    {
        levelNum = 1;
        speedGame = 1f;
        cash = 100;
        food = 50;
        diamond = 0;
        numWatchVideoReward = 0;
        volumeMusic = 1f;
        volumeSound = 1f;
    }
}
