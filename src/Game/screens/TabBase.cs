using YardSiege.Game.Shell;

namespace YardSiege.Game.Screens;

/// <summary>
/// Base of every home-menu tab (home, heroes, shop tabs). The menu only plays the slide states; the
/// start and the end of a tab's leaving animation call <see cref="OnStartHide"/> and <see cref="OnHide"/>.
/// </summary>
public class TabBase : EventBehaviour
{
    public InforUI? inforUI;

    /// <summary>Hides the tab's entity.</summary>
    public virtual void OnHide() => Entity.SetActive(false);

    public virtual void OnStartHide() { }
}
