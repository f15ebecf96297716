using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// Base of a home menu tab (home, heroes, shop). Nothing in the game calls the two hooks; the
/// tab's slide-out animation does, at its start and at its end.
/// </summary>
public class TabBase : EventBehaviour
{
    public InforUI? inforUI;

    /// <summary>End of the slide-out: the tab is hidden.</summary>
    public virtual void OnHide() => Entity.SetActive(false);

    /// <summary>Start of the slide-out.</summary>
    public virtual void OnStartHide() { }
}
