using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Screens.Shop;

/// <summary>
/// "Success": lists what a reward paid. It is only shown after the reward was saved, so what it lists is
/// what the player holds even if the game stops now.
/// </summary>
public sealed class GiftSuccessPopup : PopupBase
{
    public static readonly Vector2 SmallBackground = new(680, 580), LargeBackground = new(680, 680);
    public static readonly Vector2 SmallItems = new(620, 160), LargeItems = new(620, 270);
    public const float Scale = 1.35f;

    public UiText? txtTitle, txtThank, txtname, txtValue;
    public UiImage? imgIcon;
    public Func<Entity, LevelStartSpecialRewardItem>? itemPrefab;
    public List<LevelStartSpecialRewardItem> listItems = new();
    public Entity? parrentCell;
    public UiRect? imgBgPopup, imgBgItem;

    public void OnShowGift(string? icon, string title, string thank, string name, string value, int[] idItem, int[] numItems)
    {
        while (itemPrefab != null && parrentCell != null && listItems.Count < idItem.Length) listItems.Add(itemPrefab(parrentCell));
        if (imgIcon != null) imgIcon.Sprite = icon == null ? null : World.Assets.Sprite(icon);
        if (txtTitle != null) txtTitle.Text = title;
        if (txtThank != null) txtThank.Text = thank;
        if (txtname != null) txtname.Text = name;
        if (txtValue != null) txtValue.Text = value;
        for (var i = 0; i < listItems.Count; i++)
        {
            var shown = i < idItem.Length && i < numItems.Length && (numItems[i] > 0 || idItem[i] == HeroGift);
            listItems[i].Entity.SetActive(shown);
            if (!shown) continue;
            listItems[i].Initialize(null, idItem[i], Math.Max(0, numItems[i]));
            if (idItem[i] == HeroGift) ShowHero(listItems[i]);
        }
        listed.Clear();
        for (var i = 0; i < idItem.Length && i < numItems.Length; i++)
            if (numItems[i] > 0 || idItem[i] == -1) listed.Add((idItem[i], numItems[i]));
        SoundManager.Instance?.PlaySFX(NameAudioClip.giftSuccess);
        var large = idItem.Length >= 6;
        if (imgBgPopup != null) imgBgPopup.SizeDelta = (large ? LargeBackground : SmallBackground) * Scale;
        if (imgBgItem != null) imgBgItem.SizeDelta = (large ? LargeItems : SmallItems) * Scale;
    }

    /// <summary>The items listed now, as (identifier, amount).</summary>
    public List<(int id, int amount)> Listed() => listed;

    private readonly List<(int id, int amount)> listed = new();

    /// <summary>The daily gift that is a hero (4) rather than an item: its portrait, no amount.</summary>
    public const int HeroGift = -1;

    private void ShowHero(LevelStartSpecialRewardItem item)
    {
        if (item.ImgRewardType != null) { item.ImgRewardType.Enabled = true; item.ImgRewardType.Sprite = World.Assets.Sprite("portrait_hero_4"); }
        if (item.bgImage != null) { item.bgImage.Enabled = true; item.bgImage.Sprite = World.Assets.Sprite("item_frame_purple"); }
        if (item.txtAmount != null) item.txtAmount.Text = "";
    }

    public override void OnClose()
    {
        SoundManager.Instance?.PlaySFX();
        Hide();
    }
}
