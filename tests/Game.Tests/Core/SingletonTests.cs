/*
 * Tests four kinds of singleton across scene changes in a world with three small scenes. Fresh
 * makes the world current and registers Splash, Home and GamePlay; the tests then load scenes by
 * number and compare the static Instance before and after. One kind belongs to its scene, one
 * keeps its first instance, one creates itself when asked for, and one lets the newest win. The
 * last three outlive scenes or are held statically, so their tests destroy the instance at the
 * end.
 */
using YardSiege.Engine;
using YardSiege.Game;
using YardSiege.Game.Core;

namespace YardSiege.Game.Tests.Core;

[Collection("world")]
public class SingletonTests
{
    private sealed class SceneManagerLike : SingletonBehivour<SceneManagerLike> { }

    private sealed class RunLong : SingletonDontDestroy<RunLong>
    {
        /// <summary>
        /// Static, so it counts calls from all instances together; the test sets it to zero first.
        /// </summary>
        public static int heard;
        [Event(EventAttribute.Key.FadeShow)] private void Fade() => heard++;
    }

    private sealed class Service : VSDK_PersistentSingleton<Service> { }
    private sealed class Humble : VSDK_PersistentHumbleSingleton<Humble> { }

    private static World Fresh(Action<World>? homeContent = null)
    {
        var w = new World();
        World.Current = w;
        w.Scenes.Register(0, "Splash", world => { });
        // The extra content runs on each load of Home, which lets a test create the same singleton
        // twice.
        w.Scenes.Register(1, "Home", world => { world.CreateEntity("mgr").AddComponent<SceneManagerLike>(); homeContent?.Invoke(world); });
        w.Scenes.Register(2, "GamePlay", world => world.CreateEntity("mgr").AddComponent<SceneManagerLike>());
        return w;
    }

    [Fact]
    public void Scene_bound_singleton_finds_the_new_scenes_manager_after_a_change()
    {
        var w = Fresh();
        w.Scenes.LoadNow(1);
        var home = SceneManagerLike.Instance;
        Assert.NotNull(home);
        w.Scenes.LoadNow(2);
        var play = SceneManagerLike.Instance;
        Assert.NotNull(play);
        Assert.NotSame(home, play);
        Assert.False(home.IsAlive());
        // Splash holds no manager, so Instance must be null: this kind neither creates itself nor
        // returns the destroyed one.
        w.Scenes.LoadNow(0);
        Assert.Null(SceneManagerLike.Instance);
    }

    [Fact]
    public void Loading_a_scene_again_keeps_the_first_run_long_instance_and_its_subscriptions()
    {
        var w = Fresh(world => world.CreateEntity("runlong").AddComponent<RunLong>());
        RunLong.heard = 0;
        w.Scenes.LoadNow(1);
        var first = RunLong.Instance;
        // The second load adds another RunLong, which has to give way to the first.
        w.Scenes.LoadNow(1);
        Assert.Same(first, RunLong.Instance);
        var all = new List<RunLong>();
        w.FindAll(all);
        Assert.Single(all);
        EventManage.Instance.Execute(EventAttribute.Key.FadeShow);
        // One call proves both points: the first instance is still subscribed, and the duplicate
        // left no subscription behind.
        Assert.Equal(1, RunLong.heard);
        first!.Entity.Destroy();
    }

    [Fact]
    public void Self_creating_service_makes_exactly_one_entity_and_survives_scene_changes()
    {
        var w = Fresh();
        w.Scenes.LoadNow(1);
        var s = Service.Instance;
        Assert.Same(s, Service.Instance);
        // Asking twice must not make a second entity, so exactly one root may carry the service.
        Assert.Single(w.Roots, r => r.GetComponent<Service>() != null);
        w.Scenes.LoadNow(2);
        Assert.True(s.IsAlive());
        Assert.Same(s, Service.Instance);
        s.Entity.Destroy();
    }

    [Fact]
    public void Humble_singleton_newest_instance_destroys_older_ones()
    {
        var w = Fresh();
        var old = Humble.Instance;
        // Lets half a second of world time pass, so the two instances differ in age before the
        // newer one is added.
        w.Step(0.5f);
        var newer = w.CreateEntity("h2").AddComponent<Humble>();
        Assert.False(old.IsAlive());
        Assert.Same(newer, Humble.Instance);
        newer.Entity.Destroy();
    }
}
