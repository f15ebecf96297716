using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Tutorials;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Shell.Hud;

/// <summary>
/// One card of the battle's card bar: the hero's picture, rarity, class and cost, greyed out while
/// energy is short. Pressing it selects the hero and slows the battle down; the drag over the yard
/// and the release there belong to <see cref="TouchAction"/>.
/// </summary>
public sealed class HeroCard : Component
{
    public const float SlowMotion = 0.2f;
    public const string ParamIsActive = "isActive";

    private int id;
    public int energy;
    public UiImage? imgAvatar;
    public UiText? txtEnerhyNeed;
    public HeroCardStatus status;
    public UiImage? imgFill;
    public StateMachine? animator;
    public UiImage? imgBg, imgBoder, imgClass;
    public float energyAdd;
    public Entity? parrent;

    /// <summary>The control that brings the card its presses.</summary>
    public Button? button;
    /// <summary>The hero's name, shown only while the portrait art is missing.</summary>
    public UiText? txtName;
    /// <summary>The class initial, shown only while the class icon art is missing.</summary>
    public UiText? txtClass;
    /// <summary>Background tint by rarity (C, R, SR, SSR, UR), for cards whose rarity art is missing.</summary>
    public Color[]? rarityTints;

    public int ID
    {
        get => id;
        set
        {
            id = value;
            var sheet = HeroesDataSheet.Get(id);
            var res = ResourceUtility.Instance;
            var assets = World.Assets;
            SetSprite(imgAvatar, assets.Sprite(res.GetIconHero(id)));
            if (txtName != null)
            {
                txtName.Text = sheet.Hero;
                txtName.Entity.SetActive(imgAvatar == null || imgAvatar.Sprite == null);
            }
            var rarity = res.GetRarityResource(sheet.Rarity);
            SetSprite(imgBoder, assets.Sprite(rarity.sprBoderSort));
            SetSprite(imgBg, assets.Sprite(rarity.sprBg));
            if (rarityTints != null && imgBg != null && imgBg.Sprite == null)
                imgBg.Color = rarityTints[Math.Clamp(RarityIndex(sheet.Rarity), 0, rarityTints.Length - 1)];
            SetSprite(imgClass, assets.Sprite(res.GetClassIcon(sheet.ClassHero)));
            if (txtClass != null)
            {
                txtClass.Text = sheet.ClassHero.Length > 0 ? sheet.ClassHero.Substring(0, 1).ToUpperInvariant() : "";
                txtClass.Entity.SetActive(imgClass == null || imgClass.Sprite == null);
            }
            energy = sheet.Cost;
            UpdateCard();
        }
    }

    protected override void OnCreate()
    {
        if (button != null)
        {
            button.OnDown.Add(OnClickDown);
            button.OnUp.Add(OnClickUp);
        }
    }

    private static int Level => GameData.Instance?.levelPlaying ?? 0;
    private static bool Level1TutorialHoldsClock =>
        Level == 1 && TutorialGate.Level1Open && (!TutorialGate.Level1Step1Done || !TutorialGate.Level1Step2Done);

    // Level 2's first step stops the clock; a card pressed then must not start slow motion under the overlay.
    private static bool Level2TutorialHoldsClock => Level == 2 && TutorialGate.Level2Step1Playing;

    public void OnClickDown()
    {
        if (GameManager.IsGamePause) return;
        SoundManager.Instance?.PlaySFX(NameAudioClip.select_card);
        TouchAction.idCardSelected = id;
        TouchAction.energySelected = energy;
        parrent?.SetActive(false);
        txtEnerhyNeed?.Entity.SetActive(false);
        var hud = UIInGameController.Instance;
        if (hud != null) hud.heroCardSelect = this;
        if (!Level1TutorialHoldsClock && !Level2TutorialHoldsClock) World.Clock.TimeScale = TimeScaleHandler.CurrentTimeScaleInGame * SlowMotion;
    }

    public void OnClickUp()
    {
        parrent?.SetActive(true);
        txtEnerhyNeed?.Entity.SetActive(true);
        if (TouchAction.idCardSelected == -1 || GameManager.IsGamePause) return;
        if (Level1TutorialHoldsClock || Level2TutorialHoldsClock) return;
        if (World.Clock.TimeScale != TimeScaleHandler.CurrentTimeScaleInGame)
            World.Clock.TimeScale = TimeScaleHandler.CurrentTimeScaleInGame;
    }

    public void UpdateCard()
    {
        if (txtEnerhyNeed != null) txtEnerhyNeed.Text = NumberText.Of(energy);
        var current = GameManager.Energy;
        if (current < energy)
        {
            if (imgFill != null) imgFill.FillAmount = 1;
            status = HeroCardStatus.Deactivate;
            energyAdd = current;
            SetActiveParam(false);
        }
        else
        {
            status = HeroCardStatus.Active;
            SetActiveParam(true);
            if (imgFill != null) imgFill.FillAmount = 0;
            energyAdd = 0;
        }
    }

    protected override void OnFrame()
    {
        if (!GameManager.IsGameLive || GameManager.IsGamePause || status != HeroCardStatus.Deactivate) return;
        energyAdd += World.Clock.FrameDelta;
        if (imgFill != null && energy > 0) imgFill.FillAmount = (energy - energyAdd) / energy;
    }

    private void SetActiveParam(bool value)
    {
        if (animator != null && animator.Graph != null) animator.SetBool(ParamIsActive, value);
    }

    private static int RarityIndex(string code) => code.ToUpperInvariant() switch
    {
        "R" => 1, "SR" => 2, "SSR" => 3, "UR" => 4, _ => 0,
    };

    private static void SetSprite(UiImage? image, Sprite? sprite)
    {
        if (image == null || sprite == null) return;
        image.Sprite = sprite;
        image.Color = Color.White;
    }
}
