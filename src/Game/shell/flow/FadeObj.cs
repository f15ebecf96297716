using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Shell.Flow;

/// <summary>The full-screen fade: every FadeShow event plays its "FadeShow" state from the start.</summary>
public sealed class FadeObj : EventBehaviour
{
    public const string StateFadeShow = "FadeShow";

    public StateMachine? animator;

    [Event(EventAttribute.Key.FadeShow)]
    public void OnShow() => animator?.Play(StateFadeShow, 0);
}
