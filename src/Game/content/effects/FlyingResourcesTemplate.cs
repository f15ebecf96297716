/*
 * Builds an inactive UI layer that holds a pool of hidden currency icons for
 * ResourceFlyingManager. The manager is attached first because its gemMaxSpawned sizes the pool;
 * Create then fills flyToMeters and the manager's table of currency pictures.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Content.Effects;

/// <summary>The layer of flying currency icons, above the currency bar, with its ten reusable icons.</summary>
public static class FlyingResourcesTemplate
{
    /// <summary>Above the home's currency bar (500) and every popup.</summary>
    public const int LayerOrder = 520;
    public const float IconSize = 96;

    public static Entity Create(World world)
    {
        var canvas = UiKit.Layer(world, "ResourceFlying", order: LayerOrder);
        var root = canvas.Entity;
        root.SetActive(false);
        var manager = root.AddComponent<ResourceFlyingManager>();
        manager.flyToMeters = new FlyToMeter[manager.gemMaxSpawned];
        for (var i = 0; i < manager.flyToMeters.Length; i++)
        {
            // Each icon is a centred square of IconSize and starts hidden with the cash picture,
            // whichever currency it may show later.
            var r = UiKit.Rect(root, "Fly" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize), new Vector2(0.5f, 0.5f));
            UiKit.Icon(r, "ui/icon_cash");
            r.Entity.SetActive(false);
            manager.flyToMeters[i] = r.AddComponent<FlyToMeter>();
        }
        // These lookups load no atlas themselves, so a picture the store does not hold yet is
        // recorded as null.
        manager.icons[CurrencyMeter.Food] = world.Assets.Sprite("ui/icon_food");
        manager.icons[CurrencyMeter.Cash] = world.Assets.Sprite("ui/icon_cash");
        manager.icons[CurrencyMeter.Diamond] = world.Assets.Sprite("ui/icon_diamond");
        return root;
    }
}
