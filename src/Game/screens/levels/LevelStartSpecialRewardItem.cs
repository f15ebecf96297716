using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Levels;

/// <summary>
/// An item icon in its quality frame with an amount (rewards, costs, the inventory). Holding it
/// opens the information panel about the item; letting go hides it.
/// </summary>
public class LevelStartSpecialRewardItem : Component
{
    public UiImage? bgImage;
    public UiImage? ImgRewardType;
    public UiText? txtAmount;
    public InforUI? inforUI;
    public int idItem;
    /// <summary>The control whose press and release open and hide the panel (set by the template).</summary>
    public Button? button;

    private bool listening;

    public void Initialize(InforUI? inforUI, int idItem, int amount)
    {
        this.inforUI = inforUI;
        this.idItem = idItem;
        if (txtAmount != null) txtAmount.Text = amount == 0 ? "" : Constant.FormatNumber(amount);
        ShowPictures(idItem);
        Listen();
    }

    /// <summary>The inventory's form: an empty slot (identifier −1) shows nothing, any other shows its amount, 0 included.</summary>
    public void Initialize(InforUI? inforUI, int idItem, int amount, bool isEmpty)
    {
        this.inforUI = inforUI;
        this.idItem = idItem;
        var empty = idItem == -1;
        if (txtAmount != null)
        {
            txtAmount.Enabled = !empty;
            txtAmount.Text = Constant.FormatNumber(amount);
        }
        if (ImgRewardType != null) ImgRewardType.Enabled = !empty;
        if (bgImage != null) bgImage.Enabled = !empty;
        if (!empty) ShowPictures(idItem);
        Listen();
    }

    private void ShowPictures(int id)
    {
        var pictures = ResourceUtility.Instance;
        if (ImgRewardType != null)
        {
            ImgRewardType.Enabled = true;
            ImgRewardType.Sprite = Picture(pictures.GetItemsIcon(id));
        }
        if (bgImage != null)
        {
            bgImage.Enabled = true;
            bgImage.Sprite = Picture(pictures.GetItemBoder(id));
        }
    }

    private Sprite? Picture(string? name) => name == null ? null : World.Assets.Sprite(name);

    private void Listen()
    {
        if (listening || button == null) return;
        listening = true;
        button.OnDown.Add(OnClick_MouseDown);
        button.OnUp.Add(OnRelease_MouseUp);
    }

    public void OnClick_MouseDown()
    {
        if (inforUI == null || !ItemSheet.GetDictionary().TryGetValue(idItem, out var row)) return;
        inforUI.Entity.SetActive(true);
        inforUI.SetUp(WorldPoint(this), row);
    }

    public void OnRelease_MouseUp() => inforUI?.Entity.SetActive(false);

    /// <summary>Where an item sits, as the information panel wants it.</summary>
    internal static Vector3 WorldPoint(Component c)
    {
        var rect = c.GetComponent<UiRect>();
        var p = rect != null ? rect.WorldPosition : c.Transform.Position;
        return new Vector3(p, 0);
    }
}
