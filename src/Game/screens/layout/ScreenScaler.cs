using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Screens.Layout;

/// <summary>Narrow screens show a popup's middle area at full size, wider ones at three quarters.</summary>
public static class ScreenScaler
{
    public const float NarrowAspect = 0.57f;

    public static void CheckScaler(UiRect? midArea)
    {
        if (midArea == null) return;
        // The host letterboxes to the reference canvas, so its shape is the camera's aspect.
        var aspect = Camera.CanvasWidth / Camera.CanvasHeight;
        midArea.Transform.LocalScale = new Vector2(aspect <= NarrowAspect ? 1f : 0.75f);
    }
}
