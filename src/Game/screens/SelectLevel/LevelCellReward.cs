/*
 * Draws a reward icon and opens a shared description panel while the icon is held. Initialize
 * stores the panel and item id that a later press reads; until a panel is set, a press does
 * nothing.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Screens.SelectLevel;

/// <summary>One reward icon of a level cell: frame and item picture; holding it describes the item.</summary>
public sealed class LevelCellReward : Component
{
    public UiImage? bgImage;
    public UiImage? ImgRewardType;
    public InforUI? inforUI;
    public int idItem = -1;
    private Button? button;

    protected override void OnCreate()
    {
        button = GetComponent<Button>();
        button?.OnDown.Add(OnClick_MouseDown);
        button?.OnUp.Add(OnRelease_MouseUp);
    }

    /// <summary>Shows the item's icon and frame (the cells show no amounts).</summary>
    public void Initialize(InforUI? info, int id)
    {
        inforUI = info;
        idItem = id;
        var pictures = ResourceUtilityAccess.Instance;
        if (ImgRewardType != null) ImgRewardType.Sprite = SpriteOf(pictures.GetItemsIcon(id));
        if (bgImage != null) bgImage.Sprite = SpriteOf(pictures.GetItemBoder(id));
    }

    /// <summary>
    /// An id without a row in the item sheet leaves the panel closed, so the panel isn't opened
    /// with nothing to describe. The panel goes to this icon's own position, or to zero when the
    /// entity has no UiRect.
    /// </summary>
    public void OnClick_MouseDown()
    {
        if (inforUI == null || !ItemSheet.GetDictionary().TryGetValue(idItem, out var row)) return;
        inforUI.Entity.SetActive(true);
        var at = GetComponent<UiRect>()?.WorldPosition ?? Vector2.Zero;
        inforUI.SetUp(new Vector3(at, 0), row);
    }

    public void OnRelease_MouseUp() => inforUI?.Entity.SetActive(false);

    /// <summary>
    /// A missing picture name clears the image instead of being passed to the asset lookup.
    /// </summary>
    private Sprite? SpriteOf(string? name) => name == null ? null : World.Assets.Sprite(name);
}
