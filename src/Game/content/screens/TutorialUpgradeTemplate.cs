using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Screens;

/// <summary>The hero upgrade tutorial on the overlay kit, built inactive.</summary>
public static class TutorialUpgradeTemplate
{
    public static Entity Create(World world)
    {
        var overlay = TutorialOverlayTemplate.Build(world);
        overlay.Entity.Name = "TutorialUpgrade";
        overlay.Entity.AddComponent<TutorialUpgrade>().overlay = overlay;
        return overlay.Entity;
    }
}
