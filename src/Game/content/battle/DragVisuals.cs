/*
 * Creates five child entities under the game manager's entity, each switched off, and hands their
 * renderers or entities to the code that will show them. The picture, cell highlight and range go
 * to a new TouchAction, while the fade and strip go straight to the GameManager. GamePlayScene
 * calls Build once per battle while the manager's entity is still inactive, so these references
 * are filled before it is activated.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;

namespace YardSiege.Game.Content.Battle;

/// <summary>What the deploy input shows while a card or hero is held: the picture, the cell highlight, the range, the dimming and the marker strip.</summary>
public static class DragVisuals
{
    public static void Build(World world, Entity gmEntity, GameManager gm)
    {
        var w = Constant.WITDH_CELL_YARD;
        var touch = gmEntity.AddComponent<TouchAction>();
        gm.touch = touch;

        var picture = world.CreateEntity("DragPicture", gmEntity);
        var spr = picture.AddComponent<SpriteRenderer>();
        spr.SortingLayerName = "Effect";
        spr.Order = 50;
        // The card's portrait, shown about a cell and a half tall over the cell under the finger.
        var portrait = world.Assets.Sprite("portrait_hero_1");
        // Scales by height: with a cell 1 unit wide and a portrait 3 units tall, k is 0.5. A
        // missing or zero-height portrait also gives 0.5, avoiding a null access or a division by
        // zero.
        var k = portrait == null || portrait.WorldSize.Y <= 0 ? 0.5f : w * 1.5f / portrait.WorldSize.Y;
        picture.Transform.LocalScale = new Vector2(k, k);
        picture.SetActive(false);
        touch.spr = spr;

        var cell = world.CreateEntity("CellSelected", gmEntity);
        var cellSr = cell.AddComponent<SpriteRenderer>();
        cellSr.Sprite = world.Assets.Sprite("ui/panel_inner");
        // Slicing needs a nine-slice sprite; a plain or missing one falls back to Simple.
        cellSr.DrawMode = cellSr.Sprite != null && cellSr.Sprite.IsNineSlice ? SpriteDrawMode.Sliced : SpriteDrawMode.Simple;
        cellSr.Size = new Vector2(w, w);
        cellSr.SortingLayerName = "Ground";
        cellSr.Order = 20;
        cell.SetActive(false);
        touch.cellSelected = cellSr;

        var range = world.CreateEntity("HeroRange", gmEntity);
        var rangePic = world.CreateEntity("RangePicture", range);
        // The offset belongs to the child, so code can move HeroRange itself without losing it.
        rangePic.Transform.LocalPosition = new Vector2(0, 0.5f);
        var rangeSr = rangePic.AddComponent<SpriteRenderer>();
        rangeSr.Color = new Color(1f, 0.95f, 0.4f, 0.28f);
        rangeSr.Size = new Vector2(1, 1);
        rangeSr.SortingLayerName = "Ground";
        rangeSr.Order = 19;
        range.SetActive(false);
        touch.heroRangeTransform = range;
        touch.heroRangeSpr = rangeSr;

        var fade = world.CreateEntity("DragFade", gmEntity);
        var fadeSr = fade.AddComponent<SpriteRenderer>();
        fadeSr.Color = new Color(0, 0, 0, 0.25f);
        fadeSr.Size = new Vector2(6, 11);
        fadeSr.SortingLayerName = "Ground";
        // Ground orders run fade 10, strip 18, range 19, cell 20; keep that sequence when changing
        // one.
        fadeSr.Order = 10;
        fade.SetActive(false);
        gm.fadeObj = fade;

        var strip = world.CreateEntity("MarkerStrip", gmEntity);
        var stripSr = strip.AddComponent<SpriteRenderer>();
        stripSr.Sprite = world.Assets.Sprite("ui/lock");
        stripSr.Color = new Color(1, 0.4f, 0.35f, 0.55f);
        stripSr.SortingLayerName = "Ground";
        stripSr.Order = 18;
        strip.SetActive(false);
        gm.hudX = stripSr;
    }
}
