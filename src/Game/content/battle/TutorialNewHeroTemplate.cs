/*
 * Level3 and Level5 go through one generic builder and differ only in tutorial component, entity
 * name and portrait number; the caller activates the returned entity.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Battle;

/// <summary>The tutorials of levels 3 and 5 with their overlays (the new hero speaks), built inactive.</summary>
public static class TutorialNewHeroTemplate
{
    public static Entity Level3(World world) => Build<TutorialLevel3>(world, "TutorialLevel3", 2);
    public static Entity Level5(World world) => Build<TutorialLevel5>(world, "TutorialLevel5", 3);

    private static Entity Build<T>(World world, string name, int hero) where T : TutorialNewHero, new()
    {
        var e = world.CreateEntity(name);
        e.SetActive(false);
        // The number picks the speaker's picture: level 3 passes 2, giving portrait_hero_2.
        var overlay = TutorialOverlayTemplate.Build(world, e, $"portrait_hero_{hero}");
        overlay.Entity.SetActive(true);
        e.AddComponent(new T { overlay = overlay });
        return e;
    }
}
