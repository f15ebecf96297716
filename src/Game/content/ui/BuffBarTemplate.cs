using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Resources;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// The battle HUD's buff bar: four icons stacked down the left edge (shown ones close up), each a dark
/// tile with the kit's icon, the time left as the icon's lit part over a dimmed copy, a small type badge under it,
/// and a pop-up to its right with the buff text on a tap.
/// </summary>
public static class BuffBarTemplate
{
    private const float TILE = 96;
    private const float SPACING = 46;
    private static readonly string[] InlineSigns = { "ui/buff_up", "ui/buff_down" };

    public static BuffInforList Build(UiRect bar)
    {
        var layout = bar.AddComponent<VerticalLayout>();
        layout.Spacing = SPACING;
        layout.MainAlign = LayoutAlign.Start;
        layout.CrossAlign = LayoutAlign.Start;

        var list = bar.AddComponent<BuffInforList>();
        (list.ATKBuffBtn, list.ATKBuffBtnGO) = Icon(bar, "ATKBuff", "ui/buff_atk_up", UiPalette.Blue);
        (list.SPDBuffBtn, list.SPDBuffGO) = Icon(bar, "SPDBuff", "ui/buff_spd_up", UiPalette.Blue);
        (list.ATKDebuffBtn, list.ATKDebuffBtnGO) = Icon(bar, "ATKDebuff", "ui/buff_atk_down", UiPalette.Red);
        (list.SPDDebuffBtn, list.SPDDebuffBtnGO) = Icon(bar, "SPDDebuff", "ui/buff_spd_down", UiPalette.Red);
        return list;
    }

    private static (BuffBtn, Entity) Icon(UiRect bar, string name, string spriteName, Color edge)
    {
        var world = bar.World;
        var sprite = UiKit.Sprite(world, spriteName);
        var tile = UiKit.Rect(bar.Entity, name, new Vector2(0, 1), Vector2.Zero, new Vector2(TILE, TILE), new Vector2(0, 1));
        var e = tile.Entity;
        UiKit.Image(tile, edge, takesHits: true);
        UiKit.Image(UiKit.Fill(e, "Face", 5), new Color(0.06f, 0.08f, 0.16f, 0.92f));

        var ghost = UiKit.Image(UiKit.Fill(e, "Ghost", 10), new Color(1, 1, 1, 0.3f));
        ghost.Sprite = sprite;
        ghost.PreserveAspect = true;
        var fill = UiKit.Image(UiKit.Fill(e, "Fill", 10), Color.White);
        fill.Sprite = sprite;
        fill.PreserveAspect = true;
        fill.Fill = FillDirection.Vertical;
        fill.FillFrom = FillFrom.Start;
        fill.FillAmount = 1;

        var badgeRect = UiKit.Rect(e, "Type", new Vector2(0.5f, 0), new Vector2(0, -4), new Vector2(TILE + 34, 40), new Vector2(0.5f, 1));
        var badge = UiKit.Text(badgeRect, "", 34, Color.White);
        badge.SpriteNames = InlineSigns;

        // The pop-up, to the right of the tile; tapping it closes it.
        var popRect = UiKit.Rect(e, "Infor", new Vector2(1, 0.5f), new Vector2(12, 0), new Vector2(170, 80), new Vector2(0, 0.5f));
        UiKit.Image(popRect, new Color(0.05f, 0.07f, 0.15f, 0.88f), takesHits: true);
        var popText = UiKit.Label(popRect.Entity, "Text", "", 44, Color.White, inset: 8);
        popText.SpriteNames = InlineSigns;
        popRect.Entity.SetActive(false);

        var btn = e.AddComponent<BuffBtn>();
        btn.buffIconFill = fill;
        btn.buffInforArea = popRect.Entity;
        btn.buffInfor = popText;
        btn.tmpTypeInfor = badge;
        e.AddComponent<Button>().OnClick.Add(btn.OnClick_ShowInfor);
        popRect.AddComponent<Button>().OnClick.Add(btn.OnClick_HideInfor);
        e.SetActive(false);
        return (btn, e);
    }
}
