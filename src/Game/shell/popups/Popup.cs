using YardSiege.Engine;

namespace YardSiege.Game.Shell.Popups;

/// <summary>One main popup of a scene: its template and the live instance, created on first use.</summary>
public sealed class Popup
{
    public Func<World, Entity>? popupPrefab;
    public PopupBase? popup;

    public Popup() { }
    public Popup(Func<World, Entity>? template) { popupPrefab = template; }

    /// <summary>The live popup: created from the template when there is none (or it was destroyed), otherwise activated.</summary>
    public PopupBase PopupBase
    {
        get
        {
            if (!popup.IsAlive())
            {
                if (popupPrefab == null) throw new InvalidOperationException("This popup has no template.");
                var e = popupPrefab(World.Current);
                e.SetActive(true);
                popup = e.GetComponent<PopupBase>() ?? e.GetComponentInChildren<PopupBase>(includeInactive: true)
                    ?? throw new InvalidOperationException($"Popup template '{e.Name}' has no popup component.");
            }
            else popup.Entity.SetActive(true);
            return popup;
        }
    }

    public bool CheckInstance() => popup.IsAlive();

    public bool CheckActive() => popup.IsAlive() && popup.Entity.ActiveSelf;
}
