/*
 * Builds the toast layer and supplies the factory for the toasts on it. Build gives Notify the
 * CreateToast method as its toastPrefab, adds StorageNotice to the same entity and then activates
 * the layer. CreateToast makes one toast under a given parent and returns it inactive, for its
 * user to fill and show.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Content.Ui;

/// <summary>The run-long toast line, on the topmost layer, a little above the middle of the screen.</summary>
public static class NotifyTemplate
{
    public static Notify Build(World world)
    {
        var canvas = UiKit.Layer(world, "Notify", "Notify");
        canvas.Entity.SetActive(false);
        var notify = canvas.Entity.AddComponent<Notify>();
        notify.toastPrefab = CreateToast;
        canvas.Entity.AddComponent<StorageNotice>();
        // Comes after toastPrefab is set, so the components start with the factory in place.
        canvas.Entity.SetActive(true);
        return notify;
    }

    public static ToastCell CreateToast(World world, Entity parent)
    {
        var rect = UiKit.Rect(parent, "Toast", new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(860, 110), new Vector2(0.5f, 0.5f));
        rect.Entity.SetActive(false);
        var sprite = UiKit.Sprite(world, "ui/toast");
        // Without the sprite, the image becomes a dark, nearly opaque bar that keeps the white
        // text readable.
        var back = UiKit.Image(rect, sprite != null ? Color.White : new Color(0.06f, 0.07f, 0.14f, 0.88f));
        if (sprite != null) { back.Sprite = sprite; back.Type = sprite.IsNineSlice ? UiImageType.Sliced : UiImageType.Simple; }
        var text = UiKit.Label(rect.Entity, "Text", "", 48, Color.White, UiKit.Display, inset: 16);
        var group = rect.AddComponent<UiGroup>();
        // Presses pass through the toast to whatever lies beneath it.
        group.BlocksRaycasts = false;
        var toast = rect.AddComponent<ToastCell>();
        toast.txtContent = text;
        toast.group = group;
        return toast;
    }
}
