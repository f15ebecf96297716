/*
 * Fits the yard's side scenery to the level once, on creation. It reads Constant.LeftCol, which
 * GameManager.OnCreate sets for the level, so that must have run first.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Battle;

/// <summary>On the narrow tutorial levels, sizes the side covers and stands the fences at the edge of the deploy area.</summary>
public sealed class SprBackgroundControl : Component
{
    public SpriteRenderer? coverLeft, coverRight;
    public Entity? fenceLeft, fenceRight;

    protected override void OnCreate()
    {
        var level = GameData.Instance?.levelPlaying ?? 0;
        var w = Constant.WITDH_CELL_YARD;
        if (level is 1 or 2)
        {
            // LeftCol is 3 on level 1 and 2 on level 2, giving covers 1.8 and 1.2 wide.
            var size = new Vector2(Constant.LeftCol * 0.6f, 10.24f);
            if (coverLeft != null) { coverLeft.DrawMode = SpriteDrawMode.Tiled; coverLeft.Size = size; coverLeft.Entity.SetActive(true); }
            if (coverRight != null) { coverRight.DrawMode = SpriteDrawMode.Tiled; coverRight.Size = size; coverRight.Entity.SetActive(true); }
            // The fences mirror each other about x = 0: one cell out on level 1, two on level 2.
            if (fenceLeft != null) { fenceLeft.SetActive(true); fenceLeft.Transform.Position = new Vector2(w * (Constant.LeftCol - 4), 1.36f); }
            if (fenceRight != null) { fenceRight.SetActive(true); fenceRight.Transform.Position = new Vector2(w * (4 - Constant.LeftCol), 1.36f); }
        }
        else
        {
            fenceLeft?.SetActive(false);
            fenceRight?.SetActive(false);
        }
    }
}
