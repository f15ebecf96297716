/*
 * Builds the level 1 tutorial under a root that is switched off before anything is added to it,
 * and returns that root for the caller to activate.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Battle;

/// <summary>Level 1's tutorial with its overlay, built inactive.</summary>
public static class TutorialLevel1Template
{
    public static Entity Build(World world)
    {
        var e = world.CreateEntity("TutorialLevel1");
        e.SetActive(false);
        var overlay = TutorialOverlayTemplate.Build(world, e);
        // Sets the overlay's own flag; the root stays off.
        overlay.Entity.SetActive(true);
        e.AddComponent(new TutorialLevel1 { overlay = overlay, txtContent = overlay.text });
        return e;
    }
}
