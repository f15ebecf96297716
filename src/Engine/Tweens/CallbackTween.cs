namespace YardSiege.Engine;

/// <summary>A tween with no value: a delayed call, or a callback placed in a sequence (its completion is the call).</summary>
internal sealed class CallbackTween : TweenCore
{
    protected override void Begin() { }
    protected override void Render(float eased, int cycle) { }
}
