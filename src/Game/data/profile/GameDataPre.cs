using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
namespace YardSiege.Game.Data.Profile;

/// <summary>
/// The general saved record: currencies, progress, inventory, tutorials and settings. The field
/// initializers are the first-run defaults, so members missing from an older record keep them.
/// </summary>
public sealed class GameDataPre : DataBase
{
    public const string Key = "GameDataPre";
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

    private Dictionary<int, LevelInfo> dic = new();
    private Dictionary<int, ItemsInfo> dicItems = new();

    public override void Init()
    {
        namePre = Key;
        levels = [];
        itemsInfos = [];
        tutorialSuccess = [];
        if (!HasStoredText())
        {
            SetFirstRunDefaults();
            Save();
        }
        base.Init();
        dic = ProfileMaps.Build(namePre, levels, l => l.level, this);
        dicItems = ProfileMaps.Build(namePre, itemsInfos, i => i.id, this);
    }

    public void AddTutorialSuccess(int levelNum)
    {
        if (!tutorialSuccess.Contains(levelNum))
        {
            tutorialSuccess.Add(levelNum);
        }
    }

    public bool CheckTutorialSuccess(int levelNum) => tutorialSuccess.Contains(levelNum);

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
            item.num += num;
        }
        if (num <= 0)
        {
            if (item.num == 0)
            {
                Store?.SetInt(NewItemsKey, 0);
                EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.items);
            }
            return;
        }
        Store?.SetInt(NewItemsKey, 1);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.items);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.upgradeHero);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.cardHeroUpgrade);
    }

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
