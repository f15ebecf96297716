using YardSiege.Game.Content.Boot;
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Resources;
using YardSiege.Game.Shell.Flow;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// Build index 0: shows the logo for about a second and then asks for the home scene; the run-long managers
/// are made once its first frame is shown. It waits for no service.
/// </summary>
public static class SplashScene
{
    public static readonly Color Backdrop = UiPalette.Night;

    public static void Build(World world)
    {
        RunState.SceneStarting();
        world.Camera.Background = Backdrop;
        world.Camera.Position = Vector2.Zero;
        world.Assets.LoadAtlases("art");

        var canvas = UiKit.Layer(world, "Splash");
        UiKit.Image(UiKit.Fill(canvas.Entity, "Back"), Backdrop);
        var logo = UiKit.Rect(canvas.Entity, "Logo", new Vector2(0.5f, 0.5f), new Vector2(0, 160), new Vector2(900, 420), new Vector2(0.5f, 0.5f));
        var image = UiKit.Image(logo, Color.White);
        image.Sprite = UiKit.Sprite(world, "splash/logo");
        // Its page decodes while the rest of the scene is built.
        if (image.Sprite != null) world.App.DrawSoon(image.Sprite.Texture);
        image.PreserveAspect = true;
        var fade = logo.AddComponent<GroupFade>();
        fade.Color = Color.Clear;

        world.CreateEntity("SplashScreen").AddComponent<SplashScreen>().logo = fade;
        // The first frame shows none of the loader, the fade, the profile, sound or toasts: they are made inside the
        // logo's hold (the storage notice's toast comes a frame later), and Home's pages decode meanwhile.
        world.WhenShown(() =>
        {
            SceneLoaderTemplate.Build(world);
            FadeTemplate.Build(world);
            RunLongManagers.Ensure(world);
            // The picture lookup reads its folders once, before any screen asks for a picture.
            _ = ResourceUtility.Instance;
            HomeScene.DrawSoon(world);
        });
    }
}
