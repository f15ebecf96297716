using YardSiege.Engine;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Content.Ui;

/// <summary>The scene loader with its loading overlay; every scene that changes scene holds one.</summary>
public static class SceneLoaderTemplate
{
    public static LoadSceneManager Build(World world)
    {
        var canvas = UiKit.Layer(world, "Loading", "Notify", order: 100);
        canvas.Entity.SetActive(false);
        UiKit.Image(UiKit.Fill(canvas.Entity, "Back"), UiKit.Ink, takesHits: true);
        UiKit.Label(canvas.Entity, "Text", "LOADING...", 72, Color.White);
        var loader = world.CreateEntity("LoadSceneManager").AddComponent<LoadSceneManager>();
        loader.parrent = canvas.Entity;
        return loader;
    }
}
