using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Shell.Hud;

/// <summary>
/// The battle HUD's bottom half: the card bar's content and the energy bar with its number. The bar
/// spans all 30 points, so its lit length reads the level: the tens already full stand in the
/// under-bar (the tier below), the current ten in the fill, which grows towards the next point while
/// energy accrues; the rest of the track stays dark.
/// </summary>
public sealed class UIInGameController : SingletonBehivour<UIInGameController>
{
    public UiRect? bgEnergy;
    public UiImage? imgSliderEnergy;
    public Sprite?[] sprEnergys = new Sprite?[3];
    public UiText? txtEnergy;
    public HeroCard[] heroCards = Array.Empty<HeroCard>();
    public float witdhPoint;
    public UiImage? imgEneryBg;
    public List<int> listIdHeroAvailable = new();
    public HeroCard? heroCardSelect;
    public float current;
    public float target;
    public Tween tween;
    public const float heightSlider = 40;

    /// <summary>Tint per tier, applied with the tier's sprite (the tiers still read apart without art).</summary>
    public Color[] colorEnergys = { Color.White, Color.White, Color.White };

    private static int Level => GameData.Instance?.levelPlaying ?? 0;

    // The battle may set its first energy before this HUD's first frame: know the point width from the start.
    protected override void OnCreate()
    {
        base.OnCreate();
        witdhPoint = BgWidth / Constant.MANA_MAX;
    }

    protected override void OnFirstFrame()
    {
        listIdHeroAvailable = new List<int>();
        var data = GameData.Instance;
        if (data != null)
        {
            foreach (var hero in data.heroDataPres.listHeroUnlocks) listIdHeroAvailable.Add(hero.id);
            if (Level == 3 && data.heroDataPres.GetHeroData(2) == null) listIdHeroAvailable.Add(2);
            if (Level == 5 && data.heroDataPres.GetHeroData(3) == null) listIdHeroAvailable.Insert(0, 3);
        }
        for (var i = 0; i < heroCards.Length; i++)
        {
            if (i < listIdHeroAvailable.Count) heroCards[i].ID = listIdHeroAvailable[i];
            else heroCards[i].Entity.SetActive(false);
        }
        witdhPoint = BgWidth / Constant.MANA_MAX;
    }

    private float BgWidth => bgEnergy == null ? 0 : bgEnergy.Size.X > 0 ? bgEnergy.Size.X : bgEnergy.SizeDelta.X;

    public void UpdateEnergy(int energy)
    {
        if (txtEnergy != null) txtEnergy.Text = NumberText.Of(energy);
        if (energy == 0)
        {
            // A fill still growing towards the next point would otherwise keep drawing energy that was spent.
            tween.Kill();
            current = target = 0;
            SetFill(0, 0, 0);
            imgEneryBg?.Entity.SetActive(false);
        }
        else
        {
            var overTen = energy > 9;
            // The tier below the fill's: at 30 the full top tier stands over the middle one.
            var tier = energy < Constant.MANA_MAX ? energy / 10 : 2;
            var tens = tier * 10;
            imgEneryBg?.Entity.SetActive(overTen);
            if (overTen && imgEneryBg != null)
            {
                SetTier(imgEneryBg, Math.Min(energy / 10 - 1, 1));
                imgEneryBg.Rect.SizeDelta = new Vector2(witdhPoint * tens, heightSlider);
            }
            var rest = energy - tens;
            current = witdhPoint * rest;
            SetFill(tier, witdhPoint * tens, current);
            target = energy == Constant.MANA_MAX ? current : current + witdhPoint;
            tween.Kill();
            if (current != target)
                tween = World.Tweens().Value(this, static o => ((UIInGameController)o).current,
                    static (o, v) => ((UIInGameController)o).current = v, target, 1f).SetEase(Ease.Linear);
        }
        UpdateHeroCard();
    }

    public void UpdateHeroCard()
    {
        foreach (var card in heroCards) card.UpdateCard();
    }

    protected override void OnFrame()
    {
        if (!GameManager.IsGameLive || GameManager.IsGamePause || current == target) return;
        if (imgSliderEnergy != null) imgSliderEnergy.Rect.SizeDelta = new Vector2(current, heightSlider);
    }

    public void GameLose() => GameManager.Instance?.LoseGame();

    /// <summary>Back to the first scene at once, without the loading overlay.</summary>
    public void OnClickBtnReLoad() => World.Scenes.LoadAsync((int)SceneName.Splash);

    public void RandomHeroCard() { }

    private void SetFill(int tier, float start, float width)
    {
        if (imgSliderEnergy == null) return;
        SetTier(imgSliderEnergy, tier);
        imgSliderEnergy.Rect.AnchoredPosition = imgSliderEnergy.Rect.AnchoredPosition with { X = start };
        imgSliderEnergy.Rect.SizeDelta = new Vector2(width, heightSlider);
    }

    private void SetTier(UiImage image, int tier)
    {
        image.Sprite = tier < sprEnergys.Length ? sprEnergys[tier] : null;
        if (tier < colorEnergys.Length) image.Color = colorEnergys[tier];
    }
}
