using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Services;
using YardSiege.Game.Services.Ads;

namespace YardSiege.Game.Content.Ads;

/// <summary>
/// The house ad, the local network's "video": the game advertising itself from its own art — the yard,
/// the logo, the five heroes hopping in turn and a pulsing call to action — under a countdown bar, with
/// the close button. It lies on the top layer, just under the toasts, and takes every press.
/// </summary>
public static class HouseAdTemplate
{
    public const string Name = "HouseAd";

    /// <summary>Builds the ad and returns its player, active (the network shows it at once).</summary>
    public static HouseAdPlayer Create(World world, AdsType kind)
    {
        var canvas = UiKit.Layer(world, Name, "Notify", order: -10);
        var root = canvas.Entity;
        root.SetActive(false);
        UiKit.Image(UiKit.Fill(root, "Black"), new Color(0.02f, 0.02f, 0.05f, 1f), takesHits: true);
        var yard = UiKit.Fill(root, "Yard");
        var bg = UiKit.Icon(yard, "bg/chapter_1");
        bg.PreserveAspect = false;
        UiKit.Image(UiKit.Fill(root, "Shade"), new Color(0.1f, 0.06f, 0.2f, 0.35f));

        UiKit.Icon(root, "Logo", "ui/logo", new Vector2(0.5f, 1), new Vector2(0, -470), 560);
        UiKit.Title(UiKit.Top(root, "Tagline", 800, new Vector2(980, 110)), "Hold the yard!", 84, Color.White);
        UiKit.Plain(UiKit.Top(root, "Pitch", 900, new Vector2(940, 90)), "Merge heroes. Stop the horde.", 54, UiPalette.Gold);

        var motion = root.AddComponent<HouseAdMotion>();
        for (var i = 0; i < 5; i++)
        {
            var hero = UiKit.Icon(root, "Hero" + (i + 1), "portrait_hero_" + (i + 1), new Vector2(0.5f, 0.5f), new Vector2(-400 + i * 200, -260), 190);
            motion.hoppers.Add(hero.Rect);
        }
        var cta = UiKit.Rect(root, "PlayNow", new Vector2(0.5f, 0), new Vector2(0, 330), new Vector2(620, 150), new Vector2(0.5f, 0.5f));
        UiKit.Button(cta, UiKit.Style.Green, "PLAY NOW", 70, clickSound: false);
        motion.pulse = cta;

        var badge = UiKit.Rect(root, "AdBadge", new Vector2(0, 1), new Vector2(40, -40), new Vector2(120, 70), new Vector2(0, 1));
        UiKit.Image(badge, new Color(0, 0, 0, 0.6f));
        UiKit.Label(badge.Entity, "Text", "AD", 44, UiPalette.Gold);

        var bar = UiKit.Rect(root, "Bar", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(900, 34), new Vector2(0.5f, 0.5f));
        UiKit.Image(bar, UiPalette.BarShade);
        var fill = UiKit.Image(UiKit.Fill(bar.Entity, "Fill", 4), UiPalette.Gold);
        fill.Fill = FillDirection.Horizontal;
        var count = UiKit.Title(UiKit.Top(root, "Countdown", 70, new Vector2(700, 80)), "", 56, Color.White);

        var player = root.AddComponent<HouseAdPlayer>();
        player.kind = kind;
        player.txtCountdown = count;
        player.imgFill = fill;
        player.btnClose = UiKit.CloseButton(root, new Vector2(-90, -90), 130, clickSound: false);
        // Interstitials are asked for just before a scene change; the ad plays on over the next scene.
        world.KeepAcrossScenes(root);
        root.SetActive(true);
        return player;
    }
}
