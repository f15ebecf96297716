using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Sheets;

namespace YardSiege.Game.Shell.Popups;

/// <summary>
/// A small panel that describes an item, a zombie or a hero next to the point that was tapped, with
/// a title strip in the colour of its quality. Any press hides it.
/// </summary>
public sealed class InforUI : PopupBase
{
    public Color[] colorsBg = new Color[5];
    public UiRect? popUpPosition;
    public UiText? tmpTitle;
    public UiText? tmpDescription;
    public UiText? tmpContent;
    public UiRect? popUpBg;
    public UiImage? bgTitleImg;
    public UiRect? arrowIconAbove;
    public UiRect? arrowIconBelow;

    private long enabledFrame = -1;

    public void SetUp(Vector3 position, ItemSheet itemInfor) =>
        Fill(position, itemInfor.Name, itemInfor.Type, itemInfor.TileColor, itemInfor.DescriptionEN);

    public void SetUp(Vector3 position, ZombiesDataSheet zombieInfor) =>
        Fill(position, zombieInfor.Code, Constant.GetQualityString(zombieInfor.Rarity), zombieInfor.Rarity, "Class: " + zombieInfor.ClassZombie);

    public void SetUp(Vector3 position, HeroesDataSheet heroInfor) =>
        Fill(position, heroInfor.Hero, Constant.GetQualityString(heroInfor.Rarity), heroInfor.Rarity, "Class Hero: " + heroInfor.ClassHero);

    private void Fill(Vector3 position, string title, string description, string colorKey, string content)
    {
        if (tmpTitle != null) tmpTitle.Text = title;
        if (tmpDescription != null) tmpDescription.Text = description;
        if (bgTitleImg != null) bgTitleImg.Color = GetColor(colorKey);
        if (tmpContent != null) tmpContent.Text = content;
        SetUpItemInforLayout(position);
    }

    public void SetUpItemInforLayout(Vector3 position)
    {
        if (popUpPosition != null)
        {
            // The anchor sits at the canvas's bottom-left; canvas rows count down, anchored y counts up.
            var c = World.Camera.WorldToCanvas(new Vector2(position.X, position.Y));
            popUpPosition.AnchorMin = popUpPosition.AnchorMax = Vector2.Zero;
            popUpPosition.AnchoredPosition = new Vector2(c.X, Camera.CanvasHeight - c.Y);
        }
        var right = position.X > 0;
        var below = position.Y > 0;
        arrowIconAbove?.Entity.SetActive(below);
        arrowIconBelow?.Entity.SetActive(!below);
        if (popUpBg != null)
        {
            popUpBg.Pivot = below ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
            popUpBg.AnchoredPosition = new Vector2(right ? -160 : 160, below ? -120 : 100);
        }
        var arrow = below ? arrowIconAbove : arrowIconBelow;
        if (arrow != null) arrow.AnchoredPosition = new Vector2(right ? 150 : -150, arrow.AnchoredPosition.Y);
    }

    /// <summary>The title colour of a quality or tile colour name; any other text gives the first.</summary>
    public Color GetColor(string colorToGet) => colorToGet switch
    {
        "Grey" or "C" => colorsBg[0],
        "Green" or "R" => colorsBg[1],
        "Blue" or "SR" => colorsBg[2],
        "Purple" or "SSR" => colorsBg[3],
        "UR" or "M" or "MN" or "BOS" => colorsBg[4],
        _ => colorsBg[0],
    };

    protected override void OnEnabled()
    {
        enabledFrame = World.Clock.FrameCount;
        OnShow();
    }

    // Any press hides the panel, except the one that opened it.
    protected override void OnFrame()
    {
        if (World.Pointer.Pressed && World.Clock.FrameCount != enabledFrame) Entity.SetActive(false);
    }
}
