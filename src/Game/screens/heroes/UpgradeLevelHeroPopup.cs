/*
 * Fills the hero level popup from the hero sheet, the upgrade cost sheet, the stat formulas and
 * the profile. OnShowData is the entry point and runs again after each upgrade: it swaps the
 * figure if the hero changed, writes the current and next statistics, then hands over to
 * ShowSkills and ShowCost and sets the red dot. It leaves idHero, numCondition and the gains in
 * fields, which the upgrade handler later reads. Profile throws when there is no GameData, so the
 * popup cannot be shown without one.
 */
using System.Globalization;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Data.Formulas;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Screens.Levels;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>
/// The hero level popup: the hero's animated figure, its statistics now and at the next level, the
/// cost of the next level in cash, diamonds and the hero's cards, the upgrade, and the four skills.
/// </summary>
public partial class UpgradeLevelHeroPopup : PopupBase
{
    public const int levelMaxHero = 100;
    /// <summary>
    /// Added to a hero id it gives the item id of that hero's card: hero 1 uses item 175, hero 5
    /// item 179.
    /// </summary>
    public const int CardItemBase = 174;
    public const string PopupClose = "popupClose";
    public const string UpgradeSuccess = "upgradeSuccess";

    public HeroInformation infoOld = new();
    public HeroInformation infoNew = new();
    public Entity? groupInfoNew;
    public UiText? txtLevel;
    public UpgradeHeroPopup? popup;
    public StateMachine? animator;
    public SkillHeroButton[] skills = [];
    public LevelStartSpecialRewardItem[] items = [];
    public HeroAsset? asset;
    /// <summary>Rig file of each hero's figure; element i is hero i + 1.</summary>
    public string[] spineHeroes = [];
    /// <summary>The looping animation each figure stands in; element i is hero i + 1.</summary>
    public string[] idleAnimations = [];
    public RigAnimator? spineIcon;
    public SkillDescriptionPopup? descriptionPopup;
    /// <summary>
    /// Runs parallel to numCondition: slot j names the item and numCondition[j] how many of it the
    /// next level takes.
    /// </summary>
    public int[] idItems = new int[3];
    public int[] numCondition = new int[3];
    public int idHero;
    public Entity? redNodeBtnUpgrade;
    public UiText? txtAddCp;
    public UiText? txtAddHp;
    public UiText? txtAddAtk;
    /// <summary>
    /// The three gains are what the next level adds. They are set only below the top level and keep
    /// their last values at it.
    /// </summary>
    public int addCp;
    public int addHp;
    public int addAtk;
    public StateMachine? animUpgradeSuccess;
    public Button? btnUpgrade;
    /// <summary>Shown instead of the cost and the button once the hero is at the top level.</summary>
    public Entity? groupCost;
    public Entity? maxLevelNotice;

    protected override void OnCreate()
    {
        // A state machine assigned beforehand is kept; the component lookup only fills an empty
        // field.
        animator ??= GetComponent<StateMachine>();
        asset ??= GameData.Instance?.heroAsset;
        base.OnCreate();
    }

    public override void Init()
    {
        base.Init();
        btnUpgrade?.OnClick.Add(OnClickbtnUpgrade);
    }

    private static GameData Profile => GameData.Instance ?? throw new InvalidOperationException("no GameData");

    public void OnShowData(int idHero)
    {
        // Must be compared before the field is overwritten. Redrawing the same hero after an
        // upgrade skips the reload, so its idle animation is not restarted.
        if (idHero != this.idHero) ShowFigure(idHero);
        this.idHero = idHero;
        var profile = Profile;
        var row = HeroesDataSheet.Get(idHero);
        // The hero must be owned; an unowned id throws here, after idHero has already changed.
        var data = profile.heroDataPres.GetHeroData(idHero) ?? throw new InvalidOperationException($"hero {idHero} is not owned");
        // A record with no stars is raised to one and saved, since ShowSkills would otherwise lock
        // even the first skill.
        if (data.numStar == 0)
        {
            data.numStar = 1;
            profile.heroDataPres.Save();
        }
        var level = data.level;
        var pictures = ResourceUtility.Instance;

        if (infoOld.txtNameHero != null) infoOld.txtNameHero.Text = row.Hero;
        infoOld.Star = data.numStar;
        SetSprite(infoOld.imgClass, pictures.GetClassIcon(row.ClassHero.ToLowerInvariant()));
        SetSprite(infoOld.imgRarity, pictures.GetRarityResource(row.Rarity).sprIcon);
        SetText(infoOld.txtEnergy, row.Cost.ToString(CultureInfo.InvariantCulture));
        SetText(infoOld.txtCP, Constant.FormatNumber(CalculatorPoint.GetCp(idHero)));
        SetText(infoOld.txtHP, Constant.FormatNumber(CalculatorPoint.GetHp(row.HP, level)));
        SetText(infoOld.txtDame, Constant.FormatNumber(CalculatorPoint.GetAtk(row.ATK, level)));
        SetText(infoOld.txtDefense, Constant.FormatNumber(row.DEF));
        SetText(infoOld.txtSpeed, row.SPB.ToString(CultureInfo.InvariantCulture));

        // At level 99 the next column still appears and shows level 100; at 100 the column, cost
        // and button give way to the notice.
        var atMax = level >= levelMaxHero;
        groupInfoNew?.SetActive(!atMax);
        groupCost?.SetActive(!atMax);
        btnUpgrade?.Entity.SetActive(!atMax);
        maxLevelNotice?.SetActive(atMax);
        if (atMax) SetText(txtLevel, "Level MAX");
        else
        {
            SetText(txtLevel, string.Format(CultureInfo.InvariantCulture, "Level {0} <sprite=0> <color=#1FFF52>{1}</color>", level, level + 1));
            // Each gain is the formula at the next level minus the formula at the current one, so
            // at level 7 it is the result for 8 less the result for 7.
            addCp = CalculatorPoint.GetCp(idHero, level + 1) - CalculatorPoint.GetCp(idHero, level);
            addHp = CalculatorPoint.GetHp(row.HP, level + 1) - CalculatorPoint.GetHp(row.HP, level);
            addAtk = CalculatorPoint.GetAtk(row.ATK, level + 1) - CalculatorPoint.GetAtk(row.ATK, level);
            SetText(infoNew.txtCP, WithGain(CalculatorPoint.GetCp(idHero, level + 1), addCp));
            SetText(infoNew.txtHP, WithGain(CalculatorPoint.GetHp(row.HP, level + 1), addHp));
            SetText(infoNew.txtDame, WithGain(CalculatorPoint.GetAtk(row.ATK, level + 1), addAtk));
            // Defense and speed come straight from the sheet row without the level, so they equal
            // the current column and carry no gain.
            SetText(infoNew.txtDefense, Constant.FormatNumber(row.DEF));
            SetText(infoNew.txtSpeed, row.SPB.ToString(CultureInfo.InvariantCulture));
        }

        ShowSkills(idHero, data.numStar);
        ShowCost(idHero, level);
        redNodeBtnUpgrade?.SetActive(CheckNodeCardUpgrade());
    }

    private static string WithGain(int value, int gain) => Constant.FormatNumber(value) + " (+" + Constant.FormatNumber(gain) + ")";

    private void ShowSkills(int id, int numStar)
    {
        var descriptions = HeroSkills(id);
        for (var i = 0; i < skills.Length; i++)
        {
            var button = skills[i];
            var icon = descriptions != null && i < descriptions.Length ? World.Assets.Sprite(descriptions[i].sprSkill) : null;
            // Skill i needs i + 1 stars: with 2 stars the buttons at 0 and 1 are open and those
            // from 2 on are locked.
            button.OnShow(i + 1, icon, numStar < i + 1);
            // The lambda runs after the loop has ended and would see the final value of i, so each
            // button captures its own copy.
            var index = i;
            button.OnAddListener(() => OnShowDescriptionSkill(id, index, button));
        }
    }

    private SkillHeroDescription[]? HeroSkills(int id)
    {
        var heroes = asset?.heroes;
        if (heroes == null) return null;
        // An entry with a matching id wins wherever it stands in the list. Only without one is the
        // position used, so hero 3 falls back to element 2.
        foreach (var h in heroes) if (h.id == id) return h.skillHeroDescription;
        return id - 1 < heroes.Length ? heroes[id - 1].skillHeroDescription : null;
    }

    private void ShowCost(int id, int level)
    {
        // A row is looked up by the current level and holds the price of leaving it; the cap keeps
        // the lookup from going past row 100.
        var row = UpgradeHeroSheet.Get(Math.Min(level, levelMaxHero));
        numCondition = [row.Cash, row.diamond, row.numCard];
        idItems = [2, 3, CardItemBase + id];
        for (var j = 0; j < items.Length && j < 3; j++)
        {
            var amount = numCondition[j];
            // A cost of zero hides its slot, so a level that takes no diamonds shows only cash and
            // cards.
            items[j].Entity.SetActive(amount != 0);
            if (amount > 0) items[j].Initialize(null, idItems[j], amount);
        }
    }

    /// <summary>The shown hero is owned, its cards are in the inventory, and the profile holds the whole next cost.</summary>
    public bool CheckNodeCardUpgrade()
    {
        // Reads level and price afresh instead of using numCondition, so the answer follows the
        // profile as it is now. A missing card item means false even if the row asks for no cards.
        var profile = Profile;
        var data = profile.heroDataPres.GetHeroData(idHero);
        var cards = profile.gameDataPre.GetItem(CardItemBase + idHero);
        if (data == null || cards == null) return false;
        var row = UpgradeHeroSheet.Get(Math.Min(data.level, levelMaxHero));
        return profile.GetCash() >= row.Cash && profile.GetDiamond() >= row.diamond && cards.num >= row.numCard;
    }

    private void ShowFigure(int id)
    {
        // Hero ids start at 1 and the array at 0, so valid ids run from 1 to the array's length.
        if (spineIcon == null || id < 1 || id > spineHeroes.Length) return;
        var path = spineHeroes[id - 1];
        // Clearing the rig keeps the previous hero's figure from standing under the new hero's
        // name.
        if (!World.Assets.Exists(path)) { spineIcon.Rig = null; return; }
        spineIcon.Load(path);
        var idle = id - 1 < idleAnimations.Length ? idleAnimations[id - 1] : "";
        if (spineIcon.HasAnimation(idle)) spineIcon.SetAnimation(0, idle, true);
        spineIcon.SetToSetupPose();
    }

    private void SetSprite(UiImage? image, string name)
    {
        if (image != null) image.Sprite = World.Assets.Sprite(name);
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
