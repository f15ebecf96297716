/*
 * Presents the level stored in GameData.levelPlaying and starts its battle. OnShow scales the
 * middle area and calls InitData, which reads the level's sheet row, the player's record and the
 * spawn data to fill missions, rewards, zombies, powers and cost. Reward items and zombie cards
 * are made on demand from templates, kept in lists and refilled on the next show. InitData also
 * leaves the price in foodNeed, which the Fight button later checks and charges, so it has to run
 * before a press.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Sound;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Screens.Layout;

namespace YardSiege.Game.Screens.Levels;

/// <summary>
/// The level start screen: the chosen level's name, missions with the stars already earned, the
/// rewards of the next clear, its zombies, team power against the recommended power and the food
/// cost. Fight spends the food and loads the battle.
/// </summary>
public class LevelStartScreen : PopupBase
{
    public const string NotEnoughFuel = "not enough fuel";
    public const string ComingSoon = "Comming Soon!";
    /// <summary>
    /// Key of the tutorial step that a press on Fight completes; LevelCell tests the same key
    /// before it offers the first level to the tutorial.
    /// </summary>
    public const int TutorialPlay = -2;

    public UiRect? midArea;
    public UiText? indexChapter;
    public UiText? contentChapter;
    public UiImage?[] imgStars = new UiImage?[3];
    public UiText?[] txtContentMission = new UiText?[3];
    public Entity?[] imgTicks = new Entity?[3];
    public Entity?[] imgUncompleteds = new Entity?[3];
    public Entity? SpecialRewardParent;
    public Func<Entity, LevelStartSpecialRewardItem>? SpecialRewardItem;
    public List<LevelStartSpecialRewardItem>? listItemsIns;
    public Entity? EnemiesGridParent;
    public Func<Entity, LevelStartZombieCardItem>? ZombieCardItem;
    public List<LevelStartZombieCardItem> listZombieIcon = new();
    public UiText? txtLevelPower;
    public UiText? txtTeamPower;
    public UiText? txtFoodCost;
    /// <summary>
    /// Written at the end of InitData, so the price charged is that of the level last loaded
    /// completely.
    /// </summary>
    public int foodNeed;
    public Button? btnFight;
    public Button? btnEditTeam;
    public Sprite? sprStarYellow;
    public Sprite? sprStarGray;

    public override void Init()
    {
        base.Init();
        btnFight?.OnClick.Add(OnClick_Fight_Btn);
        btnEditTeam?.OnClick.Add(OnClick_EditTeamBtn);
    }

    public override void OnShow()
    {
        base.OnShow();
        CheckScaler();
        InitData(GameData.Instance?.levelPlaying ?? 1);
    }

    public void CheckScaler() => ScreenScaler.CheckScaler(midArea);

    public void InitData(int level)
    {
        var profile = GameData.Instance ?? throw new InvalidOperationException("no GameData");
        var row = LevelSheet.Get(level);
        if (indexChapter != null) indexChapter.Text = Constant.LevelToName(level);
        if (contentChapter != null) contentChapter.Text = row.LevelName;

        var info = profile.gameDataPre.GetLevelInfo(level);
        // Slots count from 0 but the requirements from 1, hence i + 1.
        for (var i = 0; i < 3; i++) ShowMission(i, RewardSlots.Requirement(row, i + 1), info);

        FillRewards(row, profile);
        FillZombies(level, profile);

        if (txtTeamPower != null) txtTeamPower.Text = Constant.FormatNumber(CalculatorPoint.CpOfTeam()) + " <sprite=0>";
        if (txtLevelPower != null) txtLevelPower.Text = Constant.FormatNumber(row.CPLevel) + " <sprite=0>";
        if (txtFoodCost != null)
            txtFoodCost.Text = string.Format(CultureInfo.InvariantCulture,
                "<color=#626C82>Cost</color> <sprite=0><color=#FFFFFF>{0}</color>", row.FoodCost);
        foodNeed = row.FoodCost;
    }

    private void ShowMission(int i, string requirement, LevelInfo? info)
    {
        // Each star sits two levels below its mission's row.
        var missionRow = imgStars[i]?.Entity.Parent?.Parent;
        if (string.IsNullOrEmpty(requirement))
        {
            // A level with fewer missions hides the whole row, so the star, ticks and text inside
            // it can keep their old contents.
            missionRow?.SetActive(false);
            return;
        }
        // An earlier level may have hidden this row, so it is switched on again.
        missionRow?.SetActive(true);
        // Without a record of the level, no mission counts as done.
        var done = info != null && info.requirementsSucess[i];
        var star = imgStars[i];
        if (star != null) star.Sprite = done ? sprStarYellow : sprStarGray;
        imgTicks[i]?.SetActive(done);
        imgUncompleteds[i]?.SetActive(!done);
        var text = txtContentMission[i];
        if (text != null) text.Text = MissionDataCrawler.GetMissionContent(requirement);
    }

    private void FillRewards(LevelSheet row, GameData profile)
    {
        listItemsIns ??= new List<LevelStartSpecialRewardItem>();
        // Only missing items are made, and a missing template or parent ends the loop, leaving the
        // list as it is.
        while (listItemsIns.Count < RewardSlots.Count && SpecialRewardItem != null && SpecialRewardParent != null)
            listItemsIns.Add(SpecialRewardItem(SpecialRewardParent));
        // First-clear rewards need the level played to be exactly the profile's furthest: with
        // levelNum 7, level 7 offers them and level 6 the regular ones. The test reads
        // levelPlaying, not the level given to InitData, so a caller has to keep the two equal.
        var slots = profile.gameDataPre.levelNum == profile.levelPlaying ? RewardSlots.FirstClear(row) : RewardSlots.RegularClear(row);
        for (var i = 0; i < listItemsIns.Count && i < slots.Length; i++)
        {
            var item = listItemsIns[i];
            var (id, amount) = slots[i];
            item.Entity.SetActive(id != -1);
            if (id != -1) item.Initialize(inforUI, id, amount);
        }
    }

    private void FillZombies(int level, GameData profile)
    {
        // A level without spawn data stops the filling here with an exception, before the powers
        // and the food cost are written.
        var spawn = profile.soSpawnLevelData?.GetSpawnLevelData(level)
            ?? throw new InvalidOperationException($"level {level} has no spawn data");
        var codes = spawn.idZombieList;
        var levels = Constant.GetZombieLevelDictionary(spawn.zombieLevelData);
        // Cards are never removed: after a level with 5 kinds, one with 3 refills three cards and
        // the loop below hides the other two.
        while (listZombieIcon.Count < codes.Count && ZombieCardItem != null && EnemiesGridParent != null)
            listZombieIcon.Add(ZombieCardItem(EnemiesGridParent));
        for (var i = 0; i < listZombieIcon.Count; i++)
        {
            var card = listZombieIcon[i];
            var shown = i < codes.Count;
            card.Entity.SetActive(shown);
            // A code with no entry in the dictionary gets the default value, so its card reads
            // "Lv.0".
            if (shown) card.Initialize(this, codes[i], levels.GetValueOrDefault(codes[i]));
        }
    }

    public void OnClick_Fight_Btn()
    {
        SoundManager.Instance?.PlaySFX();
        var profile = GameData.Instance;
        if (profile == null) return;
        // Food equal to the cost is enough: with 5 food and a cost of 5 the battle loads.
        if (profile.GetFood() < foodNeed)
        {
            Notify.Instance?.OnShowToast(NotEnoughFuel, true);
            // The food popup opens only if it has a prefab or CheckInstance succeeds; otherwise
            // the toast is the whole answer.
            var food = PopupManager.Instance?.WatchVideoGetFoodPopup;
            if (food != null && (food.popupPrefab != null || food.CheckInstance())) food.PopupBase.OnShow();
        }
        else
        {
            // Saved with the next save, as the battle's result saves the profile anyway.
            profile.AddFood(-foodNeed);
            EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);
        }
        // Reached from both branches, so a press refused for lack of food completes the tutorial
        // step too.
        if (!profile.gameDataPre.CheckTutorialSuccess(TutorialPlay)) profile.gameDataPre.AddTutorialSuccess(TutorialPlay);
    }

    public void OnClick_EditTeamBtn()
    {
        SoundManager.Instance?.PlaySFX();
        Notify.Instance?.OnShowToast(ComingSoon, true);
    }
}
