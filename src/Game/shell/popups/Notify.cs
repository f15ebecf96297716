/*
 * Shows a message by reusing the first hidden toast in listToast, or by building one from
 * toastPrefab when none is free; the list therefore grows only to the largest number shown at
 * once.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Sound;

namespace YardSiege.Game.Shell.Popups;

/// <summary>The run-long toast line: short messages over every screen, toasts reused once hidden.</summary>
public sealed class Notify : SingletonDontDestroy<Notify>
{
    public List<ToastCell>? listToast;
    public Func<World, Entity, ToastCell>? toastPrefab;

    public void OnShowToast(string content, bool playAudio)
    {
        listToast ??= new List<ToastCell>();
        if (playAudio) SoundManager.Instance?.PlaySFX(NameAudioClip.toast);
        // The slot is the count of visible toasts: with two showing, the new one gets slot 2,
        // which ToastCell draws 240 below slot 0.
        var slot = 0;
        foreach (var toast in listToast) if (toast.IsAlive() && toast.Entity.ActiveSelf) slot++;
        foreach (var toast in listToast)
        {
            if (!toast.IsAlive() || toast.Entity.ActiveSelf) continue;
            SetText(toast, content);
            // Set before SetActive, because activation runs ToastCell.OnEnabled, which positions
            // the line from its slot.
            toast.slot = slot;
            toast.Entity.SetActive(true);
            return;
        }
        if (toastPrefab == null) { World.Log.Warn("Notify has no toast template: " + content); return; }
        var created = toastPrefab(World, Entity);
        SetText(created, content);
        created.slot = slot;
        created.Entity.SetActive(true);
        listToast.Add(created);
    }

    private static void SetText(ToastCell toast, string content)
    {
        if (toast.txtContent != null) toast.txtContent.Text = content;
    }
}
