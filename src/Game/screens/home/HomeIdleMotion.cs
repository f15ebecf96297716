using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// Keeps the home tab alive while it waits: the title bobs and breathes, a zombie peeks out from behind
/// the level card now and then, and the play button pulses gently. Started each time the tab shows,
/// stopped when it hides, on real time.
/// </summary>
public sealed class HomeIdleMotion : Component
{
    public const float TitleCycle = 1.6f, PulseCycle = 0.9f;
    public const float PeekRise = 0.35f, PeekHold = 1.3f, PeekFall = 0.3f, PeekRest = 1.6f;

    public Entity? title;
    public Entity? playButton;
    /// <summary>The peeking zombie; hidden behind the card at its authored place, shown <see cref="peekHeight"/> higher.</summary>
    public Entity? peeker;
    public float peekHeight = 110;

    private Vector2 titleRest, playRest, peekRest;
    private bool restKnown;
    private Tween titleBob, titleBreath, pulse;
    private Sequence peek;

    protected override void OnEnabled()
    {
        if (!restKnown)
        {
            titleRest = title?.Transform.LocalPosition ?? Vector2.Zero;
            playRest = playButton?.Transform.LocalScale ?? Vector2.One;
            peekRest = peeker?.Transform.LocalPosition ?? Vector2.Zero;
            restKnown = true;
        }
        var tweens = World.Tweens();
        if (title != null)
        {
            title.Transform.LocalPosition = titleRest;
            title.Transform.LocalScale = Vector2.One;
            titleBob = tweens.MoveLocalY(title, titleRest.Y + 14, TitleCycle).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetUnscaledTime().Link(title);
            titleBreath = tweens.Scale(title, 1.03f, TitleCycle * 0.75f).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetUnscaledTime().Link(title);
        }
        if (playButton != null)
        {
            playButton.Transform.LocalScale = playRest;
            pulse = tweens.Scale(playButton, playRest * 1.045f, PulseCycle).SetEase(Ease.InOutSine)
                .SetLoops(-1, LoopType.Yoyo).SetUnscaledTime().Link(playButton);
        }
        if (peeker != null)
        {
            peeker.Transform.LocalPosition = peekRest;
            peek = tweens.Sequence()
                .AppendInterval(0.6f)
                .Append(tweens.MoveLocalY(peeker, peekRest.Y + peekHeight, PeekRise).SetEase(Ease.OutBack))
                .AppendInterval(PeekHold)
                .Append(tweens.MoveLocalY(peeker, peekRest.Y, PeekFall).SetEase(Ease.InQuad))
                .AppendInterval(PeekRest)
                .SetLoops(-1).SetUnscaledTime().Link(peeker);
        }
    }

    protected override void OnDisabled()
    {
        titleBob.Kill();
        titleBreath.Kill();
        pulse.Kill();
        peek.Kill();
    }
}
