/*
 * Switches between the chapter cards and the level cells of one chapter. A click on a card goes
 * through OnclickBtnChapter, which checks that the chapter may be entered, swaps the two views,
 * fills the star bar and starts the Reveal routine. Reveal shows the cells one by one and then
 * scrolls their container to suit the player's progress. The close button is shared: WireClose
 * makes it close the popup in the chapter view and go back in the level view. Init has to come
 * first, since it creates the cell list and attaches the card handlers.
 */
using System.Globalization;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Levels;

/// <summary>
/// Level selection: the chapter cards, then one chapter's level cells revealed one after another.
/// Unlocking follows the profile's furthest level; only the first two chapters can be entered.
/// </summary>
public sealed class SelectLevelPopup : PopupBase
{
    public const string TitleChapters = "Chapter select";
    public const string ComingSoon = "Coming soon!";
    public const string ChapterLocked = "Clear previous chapter to Unlock!";
    public const float BarWidth = 35.5f;
    public const float ScrollPastChapter = -804f;
    public const float ScrollIntoChapter = -924f;

    public Entity? Chapter;
    public Entity? LineLevel;
    /// <summary>Template of a level cell, made under the cell container.</summary>
    public Func<Entity, LevelCell>? levelCell;
    public List<LevelCell> listLevelCell = null!;
    public UiRect? levelCellParrent;
    public Button[] chapters = [];
    public UiImage? imgSlider;
    public UiText? tmpTitle;
    /// <summary>
    /// Height range of the star bar: 15 of 30 stars give 16 + 688 / 30 * 15 = 360.
    /// </summary>
    public float minImg = 16;
    public float maxImg = 704;
    public MapSheet? map;
    public int index;
    public UiText? txtStarPer;

    private Routine? reveal;
    private Tween scroll;

    /// <summary>The last scroll target the reveal chose (0 when it left the container where it was).</summary>
    public float ScrollTarget { get; private set; }

    public override void Init()
    {
        base.Init();
        listLevelCell = new List<LevelCell>();
        for (var i = 0; i < chapters.Length; i++)
        {
            // A copy for each turn, because the lambdas would otherwise share i and all pass its
            // final value.
            var chapter = i;
            chapters[i].OnClick.Add(() => OnclickBtnChapter(chapter));
        }
        WireClose(CloseWithClick);
        SetTitle(TitleChapters);
    }

    public void OnclickBtnChapter(int index)
    {
        this.index = index;
        SoundManager.Instance?.PlaySFX();
        if (index > 1) { Notify.Instance?.OnShowToast(ComingSoon, true); return; }
        var data = GameData.Instance;
        if (data == null) return;
        var row = MapSheet.Get(index + 1);
        // A chapter opens once the furthest level reaches its first one.
        if (data.gameDataPre.levelNum < row.LevelBegin) { Notify.Instance?.OnShowToast(ChapterLocked, true); return; }

        Chapter?.SetActive(false);
        LineLevel?.SetActive(true);
        map = row;
        // A reveal still running from an earlier click would go on filling the same cells.
        StopRoutine(reveal);
        reveal = StartRoutine(Reveal(index, row));
        WireClose(ClickBack);
        SetTitle(string.Format(CultureInfo.InvariantCulture, "Chapter {0}", index + 1));

        var stars = 0;
        // Only yellow stars count towards the bar and its text.
        for (var level = row.LevelBegin; level <= row.LevelEnd; level++)
            stars += data.gameDataPre.GetLevelInfo(level)?.starYellow ?? 0;
        var total = row.LevelUse * 3;
        if (imgSlider != null) imgSlider.Rect.SizeDelta = new Vector2(BarWidth, BarHeight(stars, total));
        if (txtStarPer != null) txtStarPer.Text = stars.ToString(CultureInfo.InvariantCulture) + "/" + total.ToString(CultureInfo.InvariantCulture) + "<sprite=0=>";
    }

    /// <summary>The star bar's height for <paramref name="stars"/> of <paramref name="total"/>.</summary>
    public float BarHeight(int stars, int total) =>
        stars == 0 || total <= 0 ? minImg : minImg + (maxImg - minImg) / total * stars;

    public void BackToChapter()
    {
        StopRoutine(reveal);
        Chapter?.SetActive(true);
        LineLevel?.SetActive(false);
        WireClose(CloseWithClick);
        SetTitle(TitleChapters);
    }

    /// <summary>Opens the chapter that holds the level after the one just played.</summary>
    public override void ActionAuto()
    {
        // The first chapter that ends at or after the next level is taken, which relies on the
        // rows being in ascending order. If chapter 1 ends at level 10, having played 10 gives
        // next = 11 and opens chapter 2. OnclickBtnChapter can still refuse it as locked.
        var next = (GameData.Instance?.levelPlaying ?? 0) + 1;
        for (var i = 0; i <= 1; i++)
        {
            if (MapSheet.GetDictionary().TryGetValue(i + 1, out var row) && row.LevelEnd >= next)
            {
                OnclickBtnChapter(i);
                return;
            }
        }
        OnclickBtnChapter(0);
    }

    protected override void OnFrame()
    {
        // The key triggers the button's own click, so it closes or goes back according to the
        // current wiring; it is ignored while the popup is closing.
        if (CloseKey(World.Keys) && Transition is not { IsClosing: true }) btnClose?.OnClick.Invoke(World.Log);
    }

    public void OnShowListLevel() { }

    private IEnumerator<Wait> Reveal(int chapter, MapSheet row)
    {
        var use = row.LevelUse;
        while (listLevelCell.Count < use && levelCell != null && levelCellParrent != null)
            listLevelCell.Add(levelCell(levelCellParrent.Entity));
        // Cells left from a chapter with more levels have to stay hidden, and the others wait for
        // their turn.
        foreach (var cell in listLevelCell) cell.Entity.SetActive(false);
        ScrollTarget = 0;
        // The old scroll is stopped before the position is reset, or it would keep moving the
        // container.
        scroll.Kill();
        if (levelCellParrent != null) levelCellParrent.AnchoredPosition = levelCellParrent.AnchoredPosition with { Y = 0 };
        yield return Wait.ForSeconds(0.25f);

        // Runs from the last cell to the first, so the chapter's first level sits in the last
        // cell. With 10 levels, i = 9 gets LevelBegin and number 1, and i = 0 gets LevelBegin + 9
        // and number 10.
        for (var i = Math.Min(use, listLevelCell.Count) - 1; i >= 0; i--)
        {
            var level = row.LevelBegin + (use - 1 - i);
            // A level without a sheet row leaves its cell hidden and costs no waiting time.
            if (!LevelSheet.GetDictionary().ContainsKey(level)) continue;
            var cell = listLevelCell[i];
            cell.Entity.SetActive(true);
            cell.OnShow(this, chapter, use - i, level);
            yield return Wait.ForSeconds(0.025f);
        }

        yield return Wait.ForSeconds(0.1f);
        var levelNum = GameData.Instance?.gameDataPre.levelNum ?? 1;
        // Progress is split into blocks of ten levels, independent of LevelUse. Level 15 gives n =
        // 1 and r = 4: chapter 0 scrolls to -804 and chapter 1 to -924. At level 14, r is 3 and
        // chapter 1 stays at the top position.
        var n = (levelNum - 1) / 10;
        var r = (levelNum - 1) % 10;
        if (chapter < n) ScrollTarget = ScrollPastChapter;
        else if (chapter == n && r > 3) ScrollTarget = ScrollIntoChapter;
        if (ScrollTarget != 0 && levelCellParrent != null)
            scroll = World.Tweens().MoveLocalY(levelCellParrent.Entity, ScrollTarget, 0.5f).SetEase(Ease.OutCubic);
    }

    private void CloseWithClick()
    {
        SoundManager.Instance?.PlaySFX();
        Hide();
    }

    private void ClickBack()
    {
        SoundManager.Instance?.PlaySFX();
        BackToChapter();
    }

    private void WireClose(Action action)
    {
        if (btnClose == null) return;
        // Clearing first keeps a single action on the button; otherwise going back would also
        // close the popup.
        btnClose.OnClick.Clear();
        btnClose.OnClick.Add(action);
    }

    private void SetTitle(string title)
    {
        if (tmpTitle != null) tmpTitle.Text = title;
    }
}
