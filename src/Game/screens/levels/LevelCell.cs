/*
 * Draws one level's cell and decides what a click on it does. The owning popup calls OnShow, which
 * compares the level with the furthest unlocked one and derives the lock, colour, width, click
 * handler, opening animation and kind of rewards from that. A cell can be shown again for another
 * level, so OnShow replaces the old handler, while the reward items are built once and refilled. A
 * click on an open cell stores the level in GameData and then opens the battle popup; a click on a
 * locked one brings up a toast.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Layout;

namespace YardSiege.Game.Screens.Levels;

/// <summary>
/// One level of the level view: number within its chapter, name, stars, next rewards and a lock when
/// it lies beyond the furthest unlocked level. The next level to beat is wider and plays "levelOpen".
/// </summary>
public sealed class LevelCell : Component
{
    public const string StateOpen = "levelOpen";
    public const string Locked = "Clear previous level to unlock.";
    public const float WidthTop = 550, WidthOther = 520, Height = 112;
    public static readonly Color Gray = new(0.62f, 0.62f, 0.66f);

    public PopupBase? popupBaseOwner;
    public UiText? txtLevelNum;
    public UiText? txtLevelName;
    public UiImage[] stars = new UiImage[3];
    public UiImage? imgLock;
    public UiImage? imgBg;
    private StateMachine? animator;
    private Button? btn;
    public UiRect? SpecialRewardParent;
    public Func<Entity, LevelStartSpecialRewardItem>? SpecialRewardItem;
    public List<LevelStartSpecialRewardItem>? listItemsIns;

    /// <summary>The global level the cell shows (0 before its first fill).</summary>
    public int Level { get; private set; }
    /// <summary>
    /// Read from the lock picture itself, so it is false for a cell that has no imgLock, whatever
    /// its level.
    /// </summary>
    public bool IsLocked => imgLock != null && imgLock.Entity.ActiveSelf;

    public void OnShow(PopupBase owner, int chapter, int index, int level)
    {
        popupBaseOwner = owner;
        Level = level;
        var data = GameData.Instance!;
        // Capped at LEVEL_MAX, so when the profile's number runs past the end, the last level
        // stays the wide, animated one.
        var top = Math.Min(data.gameDataPre.levelNum, Constant.LEVEL_MAX);
        // The chapter counts from 0 and the index is printed as given: chapter 0 with index 3
        // reads "1.3".
        if (txtLevelNum != null) txtLevelNum.Text = (chapter + 1).ToString(CultureInfo.InvariantCulture) + "." + index.ToString(CultureInfo.InvariantCulture);
        if (txtLevelName != null) txtLevelName.Text = LevelSheet.Get(level).LevelName;

        var locked = top < level;
        imgLock?.Entity.SetActive(locked);
        if (imgBg != null)
        {
            imgBg.Color = locked ? Gray : Color.White;
            imgBg.Rect.SizeDelta = new System.Numerics.Vector2(level == top ? WidthTop : WidthOther, Height);
        }

        btn ??= imgBg?.GetComponent<Button>();
        if (btn != null)
        {
            // Cells are reused, so a handler left from an earlier level would run along with the
            // new one.
            btn.OnClick.Clear();
            if (locked) btn.OnClick.Add(OnClickLocked);
            else btn.OnClick.Add(() => OnClickOpen(level));
        }
        if (level == top) PlayAnimOpen();
        // Hands the first level's button to the tutorial until the play step is recorded, which
        // LevelStartScreen does when Fight is pressed.
        if (level == 1 && imgBg != null && !data.gameDataPre.CheckTutorialSuccess(LevelStartScreen.TutorialPlay))
            EventManage.Instance.Execute(EventAttribute.Key.ConfirmObjTutorial, ObjFind.btnFirstLevel, imgBg.Entity);

        OnShowStar(data.gameDataPre.GetLevelInfo(level)?.starYellow ?? 0);
        ShowRewards(LevelSheet.Get(level), level == top);
    }

    public void OnShowStar(int numStar)
    {
        var pictures = ResourceUtility.Instance.stars;
        var yellow = World.Assets.Sprite(pictures.sprStarYellow);
        var gray = World.Assets.Sprite(pictures.sprStarGray);
        for (var i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i].Sprite = i < numStar ? yellow : gray;
    }

    public void PlayAnimOpen()
    {
        animator ??= GetComponent<StateMachine>();
        // The state is looked up first, so a cell without an animator, or whose graph lacks it,
        // simply stays still.
        if (animator?.Graph?.FindState(StateOpen) != null) animator.Play(StateOpen);
    }

    /// <summary>The three reward slots of the next clear: first-clear ones for the next level to beat.</summary>
    public static (int Id, int Num)[] RewardSlots(LevelSheet row, bool firstClear) => firstClear
        ? [(2, row.CashFirstClear), (row.Item1FirstClear, row.Num1FirstClear), (row.Item2FirstClear, row.Num2FirstClear)]
        : [(2, row.CashRegularClear), (row.Item1RegularClear, row.Num1RegularClear), (row.Item2RegularClear, row.Num2RegularClear)];

    private void ShowRewards(LevelSheet row, bool firstClear)
    {
        if (SpecialRewardParent == null) return;
        if (listItemsIns == null)
        {
            // Assigned even when there is no template; the list then stays empty and the filling
            // loop below does nothing.
            listItemsIns = new List<LevelStartSpecialRewardItem>(3);
            if (SpecialRewardItem != null)
                for (var i = 0; i < 3; i++) listItemsIns.Add(SpecialRewardItem(SpecialRewardParent.Entity));
        }
        var slots = RewardSlots(row, firstClear);
        for (var i = 0; i < listItemsIns.Count && i < slots.Length; i++)
        {
            var item = listItemsIns[i];
            var id = slots[i].Id;
            // An id of -1 marks an empty slot, which is hidden. The amount passed for the others
            // is 0, which Initialize turns into an empty text, so cells show reward icons without
            // numbers.
            item.Entity.SetActive(id != -1);
            if (id != -1) item.Initialize(popupBaseOwner?.inforUI, id, 0);
        }
    }

    private void OnClickLocked()
    {
        SoundManager.Instance?.PlaySFX();
        Notify.Instance?.OnShowToast(Locked, true);
    }

    private void OnClickOpen(int level)
    {
        var data = GameData.Instance;
        // Has to be set before the popup opens, because LevelStartScreen.OnShow takes the level it
        // loads from this field.
        if (data != null) data.levelPlaying = level;
        PopupManager.Instance?.BattlePopup.PopupBase.OnShow();
        SoundManager.Instance?.PlaySFX();
    }
}
