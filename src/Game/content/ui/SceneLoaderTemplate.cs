/*
 * Builds the loading overlay and the LoadSceneManager that controls it. The overlay's canvas is
 * left inactive and passed to the loader as its parrent field. The loader lives on a separate
 * entity, so it stays active while the overlay is hidden. Spin turns the spinner while the overlay
 * is shown.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Content.Ui;

/// <summary>The scene loader with its loading overlay (logo, turning spinner); every scene that changes scene holds one.</summary>
public static class SceneLoaderTemplate
{
    public static LoadSceneManager Build(World world)
    {
        var canvas = UiKit.Layer(world, "Loading", "Notify", order: 100);
        canvas.Entity.SetActive(false);
        // The full-screen back takes hits, so the scene underneath cannot be pressed while
        // loading.
        UiKit.Image(UiKit.Fill(canvas.Entity, "Back"), UiPalette.Ink, takesHits: true);

        var logo = UiKit.Rect(canvas.Entity, "Logo", new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(900, 420));
        var logoImg = logo.AddComponent<UiImage>();
        logoImg.Sprite = world.Assets.Sprite("splash/logo");
        logoImg.PreserveAspect = true;
        // With no logo sprite the image is made invisible instead of showing as a blank block.
        if (logoImg.Sprite == null) logoImg.Color = Color.Clear;

        var spinner = UiKit.Rect(canvas.Entity, "Spinner", new Vector2(0.5f, 0.5f), new Vector2(0, -160), new Vector2(128, 128));
        var spin = spinner.AddComponent<UiImage>();
        spin.Sprite = world.Assets.Sprite("ui/loading_spinner");
        if (spin.Sprite == null) spin.Color = Color.Clear;
        spinner.AddComponent<Spin>();

        var text = UiKit.Rect(canvas.Entity, "Text", new Vector2(0.5f, 0.5f), new Vector2(0, -300), new Vector2(600, 90));
        UiKit.Text(text, "LOADING...", 56, Color.White);

        var loader = world.CreateEntity("LoadSceneManager").AddComponent<LoadSceneManager>();
        loader.parrent = canvas.Entity;
        return loader;
    }

    /// <summary>Turns the spinner on real time, so it moves even while the game clock is stopped.</summary>
    private sealed class Spin : Component
    {
        /// <summary>
        /// One full turn per unscaled second: a frame of 0.02 s turns it by 7.2 degrees. Scaling by
        /// frame time keeps the speed the same at any frame rate.
        /// </summary>
        protected override void OnFrame() => Transform.LocalRotation -= 360f * World.Clock.UnscaledDeltaTime;
    }
}
