using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Shell.Popups;

/// <summary>A full-screen panel: showing it plays the fade overlay.</summary>
public class PopupFullBase : Component
{
    public virtual void OnShow() => EventManage.Instance.Execute(EventAttribute.Key.FadeShow);
}
