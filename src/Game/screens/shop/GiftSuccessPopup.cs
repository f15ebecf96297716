using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Screens.Levels;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Effects;
using YardSiege.Game.Data.Profile;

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
        HoldAndFly();
        var large = idItem.Length >= 6;
        if (imgBgPopup != null) imgBgPopup.SizeDelta = (large ? LargeBackground : SmallBackground) * Scale;
        if (imgBgItem != null) imgBgItem.SizeDelta = (large ? LargeItems : SmallItems) * Scale;
    }

    /// <summary>
    /// The currency bar keeps the old balances of the paid currencies (this runs in the frame that paid them),
    /// and once the popup is laid out the icons fly from the listed items to it and it counts up.
    /// </summary>
    private void HoldAndFly()
    {
        StopAllRoutines();
        ReleasePending();
        var meter = World.FindFirst<CurrencyMeter>();
        if (meter == null || ResourceFlyingManager.Instance == null) return;
        for (var i = 0; i < listed.Count && i < listItems.Count; i++)
        {
            var (id, amount) = listed[i];
            if (amount <= 0 || id is not (CurrencyMeter.Cash or CurrencyMeter.Diamond or CurrencyMeter.Food)) continue;
            var to = CurrencyMeter.Balance(id);
            var from = Math.Max(0, to - amount);
            meter.Hold(id, from);
            pending.Add((id, from, to, listItems[i]));
        }
        if (pending.Count > 0) StartRoutine(FlyAfterLayout(meter));
    }

    private readonly List<(int id, int from, int to, LevelStartSpecialRewardItem item)> pending = new();

    private IEnumerator<Wait> FlyAfterLayout(CurrencyMeter meter)
    {
        yield return Wait.Frame;
        foreach (var (id, from, to, item) in pending)
        {
            var flying = ResourceFlyingManager.Instance;
            if (flying == null || !meter.IsAlive() || item.GetComponent<UiRect>() is not { } r) { if (meter.IsAlive()) meter.Release(id); continue; }
            flying.PayOut(id, from, to, r.Rect.Center);
        }
        pending.Clear();
    }

    // Closed before the icons left: the bar shows the balances again.
    private void ReleasePending()
    {
        if (pending.Count == 0) return;
        var meter = World.FindFirst<CurrencyMeter>();
        foreach (var (id, _, _, _) in pending) meter?.Release(id);
        pending.Clear();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ReleasePending();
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
