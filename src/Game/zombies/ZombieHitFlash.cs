using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The zombie's hit flash, driven like a small sprite animator: the trigger "OnHit" enters the state
/// "ZombieOnHit", which tints the rig and fades back to its own colour.
/// </summary>
public sealed class ZombieHitFlash : Component
{
    public const string STATE_ON_HIT = "ZombieOnHit";
    public const string STATE_IDLE = "Idle";
    public const string TRIGGER_ON_HIT = "OnHit";

    private static readonly int onHitId = ParameterId(TRIGGER_ON_HIT);

    public RigAnimator? target;
    public float duration = 0.2f;
    public Color flashColor = new(1f, 0.42f, 0.42f);
    private float left;

    /// <summary>A stable key for a parameter name, computed once by callers.</summary>
    public static int ParameterId(string name)
    {
        unchecked
        {
            var h = (int)2166136261;
            foreach (var ch in name) h = (h ^ ch) * 16777619;
            return h;
        }
    }

    public bool IsInState(string state) => state == STATE_ON_HIT ? left > 0 : state == STATE_IDLE && left <= 0;

    public void SetTrigger(int id)
    {
        if (id != onHitId) return;
        left = duration;
        Apply();
    }

    protected override void OnFrame()
    {
        if (left <= 0) return;
        left -= World.Clock.DeltaTime;
        Apply();
    }

    protected override void OnDisabled()
    {
        left = 0;
        Apply();
        base.OnDisabled();
    }

    private void Apply()
    {
        if (target == null) return;
        var t = duration > 0 ? Math.Clamp(left / duration, 0f, 1f) : 0f;
        target.Color = Color.Lerp(Color.White, flashColor, t);
    }
}
