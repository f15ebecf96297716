/*
 * Rebuilds the bag each time the tab is enabled. The cells are created once and reused: OnEnabled
 * filters and sorts the profile's items, fills cells from the front and hides the rest. Without a
 * profile it returns early, leaving cells and mark as they were.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Screens.Shop;

/// <summary>The inventory: the items held, smallest identifier first, in 28 cells; opening it clears the new-items mark.</summary>
public sealed class ItemTab : TabBase
{
    public const int Cells = 28;

    public Func<Entity, LevelStartSpecialRewardItem>? itemPrefab;
    public Entity? parrentItems;
    public List<LevelStartSpecialRewardItem> listItem = new();
    public List<ItemsInfo> listIns = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        while (itemPrefab != null && parrentItems != null && listItem.Count < Cells) listItem.Add(itemPrefab(parrentItems));
    }

    protected override void OnEnabled()
    {
        var data = GameData.Instance;
        if (data == null) return;
        // ToList makes a new list, so the sort below leaves the profile's own order alone.
        listIns = data.gameDataPre.itemsInfos.Where(i => i.num > 0).ToList();
        listIns.Sort(CompareIdItem.Compare);
        for (var i = 0; i < listItem.Count; i++)
        {
            var cell = listItem[i];
            if (i < listIns.Count)
            {
                cell.Entity.SetActive(true);
                cell.Initialize(inforUI, listIns[i].id, listIns[i].num, false);
            }
            else
            {
                // Reset to no item before hiding, so a reused cell keeps nothing of its former
                // item.
                cell.Initialize(inforUI, -1, 0, true);
                cell.Entity.SetActive(false);
            }
        }
        // Cleared before the event is raised, so a listener that reads the key finds 0.
        World.Prefs?.SetInt(GameDataPre.NewItemsKey, 0);
        EventManage.Instance.Execute(EventAttribute.Key.RedNodeUpdate, RedNodeType.items);
    }
}
