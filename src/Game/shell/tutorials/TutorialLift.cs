using YardSiege.Engine;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// Lifts what a tutorial step asks the player to use above its overlay, and drops it back.
/// A control gets its own canvas on layer "Notify" (it keeps its place in its screen's layout but draws
/// and takes presses above the panel); a figure's renderer moves to layer "Notify".
/// </summary>
public static class TutorialLift
{
    /// <summary>Gives a UI control its own drawing layer above the overlay.</summary>
    public static void LiftControl(Entity control, int order = TutorialOverlay.LiftOrder)
    {
        var c = control.GetComponent<LiftedCanvas>()?.canvas;
        if (c == null || !c.IsAlive())
        {
            c = control.AddComponent<Canvas>();
            control.AddComponent(new LiftedCanvas { canvas = c });
        }
        c.SortingLayerName = "Notify";
        c.Order = order;
        c.Enabled = true;
    }

    /// <summary>Drops a lifted control's own order: it draws with its screen again.</summary>
    public static void DropControl(Entity? control)
    {
        var c = control?.GetComponent<LiftedCanvas>()?.canvas;
        if (c != null && c.IsAlive()) c.Enabled = false;
    }

    public static bool IsLifted(Entity? control)
    {
        var c = control?.GetComponent<LiftedCanvas>()?.canvas;
        return c != null && c.IsAlive() && c.Enabled;
    }

    /// <summary>Draws a figure on layer "Notify", above the overlay's panel.</summary>
    public static void LiftRenderer(Renderer? r)
    {
        if (r.IsAlive()) r.SortingLayerName = "Notify";
    }

    /// <summary>Draws a figure on its own layer again ("Character" for heroes and zombies).</summary>
    public static void DropRenderer(Renderer? r, string layer = "Character")
    {
        if (r.IsAlive()) r.SortingLayerName = layer;
    }
}
