/*
 * Builds an overlay with TutorialOverlayTemplate.Build, renames its entity and adds a TutorialPlay
 * component that keeps a reference to the overlay, then returns the entity.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Screens;

/// <summary>The first-play tutorial on the overlay kit, built inactive.</summary>
public static class TutorialPlayTemplate
{
    public static Entity Create(World world)
    {
        var overlay = TutorialOverlayTemplate.Build(world);
        overlay.Entity.Name = "TutorialPlay";
        overlay.Entity.AddComponent<TutorialPlay>().overlay = overlay;
        return overlay.Entity;
    }
}
