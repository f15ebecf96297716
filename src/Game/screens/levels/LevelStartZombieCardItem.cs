/*
 * Shows a zombie's avatar and level on a card and opens the owner's information panel while the
 * card is held. Initialize may run again for another zombie: it replaces the contents but attaches
 * the press and release handlers only once.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Levels;

/// <summary>One zombie kind of a level with its level; holding it describes the zombie.</summary>
public class LevelStartZombieCardItem : Component
{
    public UiImage? ZombieAvatarImg;
    public UiText? txtLevel;
    public InforUI? inforUI;
    public int idZombie;
    public Button? button;

    private bool listening;

    public void Initialize(PopupBase? popUpOwner, int idZombie, int level)
    {
        inforUI = popUpOwner?.inforUI;
        this.idZombie = idZombie;
        if (ZombieAvatarImg != null)
        {
            var name = ResourceUtility.Instance.GetAvatarZombie(idZombie);
            ZombieAvatarImg.Sprite = name == null ? null : World.Assets.Sprite(name);
        }
        if (txtLevel != null) txtLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv.{0}", level);
        // Without this guard each refill of a reused card would add the two handlers again.
        if (listening || button == null) return;
        listening = true;
        button.OnDown.Add(OnClick_MouseDown);
        button.OnUp.Add(OnRelease_MouseUp);
    }

    public void OnClick_MouseDown()
    {
        // The row is looked up at the press, so the handlers follow the latest idZombie. Without a
        // panel or a row, nothing opens.
        if (inforUI == null || !ZombiesDataSheet.GetDictionary().TryGetValue(idZombie, out var row)) return;
        inforUI.Entity.SetActive(true);
        inforUI.SetUp(LevelStartSpecialRewardItem.WorldPoint(this), row);
    }

    public void OnRelease_MouseUp() => inforUI?.Entity.SetActive(false);
}
