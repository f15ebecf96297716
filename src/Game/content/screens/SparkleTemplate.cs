using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Screens.Result;
using YardSiege.Game.Content.Ui;

namespace YardSiege.Game.Content.Screens;

/// <summary>A burst of small stars (or diamonds) on its own layer, centred on its parent.</summary>
public static class SparkleTemplate
{
    public static RewardSparkle Create(Entity parent, string name, string sprite, int count, float pieceSize, float distance)
    {
        var rect = UiKit.Rect(parent, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10, 10), new Vector2(0.5f, 0.5f));
        var canvas = rect.AddComponent<Canvas>();
        // Above anything the owning popup layers over itself (its lists sit 5 and 6 above it).
        canvas.Order = 8;
        var sparkle = rect.AddComponent<RewardSparkle>();
        sparkle.canvas = canvas;
        sparkle.distance = distance;
        for (var i = 0; i < count; i++)
        {
            var piece = UiKit.Rect(rect.Entity, "Piece" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(pieceSize), new Vector2(0.5f, 0.5f));
            var img = UiKit.Icon(piece, sprite);
            piece.Entity.SetActive(false);
            sparkle.pieces.Add(img);
        }
        return sparkle;
    }
}
