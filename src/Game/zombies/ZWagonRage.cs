/*
 * Keeps the boss's rage and draws it as a bar. Time, damage taken and damage dealt all go through
 * AddRage, which caps the value and redraws; once full, the bar ignores gains until
 * OnUse_ResetRage empties it.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Battle;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The wagon's rage: 20 every time more than 2 s have passed, more for damage taken and dealt, capped at 1000.
/// A full bar makes the boss summon (it resets the rage).
/// </summary>
public class ZWagonRage : Component
{
    public const float GAIN_PERIOD = 2f;

    public ZWagon? owner;
    /// <summary>The fill, scaled along x from its left end by Rage / rageMax.</summary>
    public SpriteRenderer? rageBarFill;
    public SpriteRenderer? rageBarFrame;
    public float rageBarWidth = 1f;
    public int rageGen = 20;
    public int rageMax = 1000;
    public float timeCountRage;

    public int Rage { get; private set; }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Rage = 0;
        timeCountRage = 0;
        if (rageBarFill != null) rageBarFill.Visible = true;
        if (rageBarFrame != null) rageBarFrame.Visible = true;
        Redraw();
    }

    protected override void OnFrame()
    {
        // Time spent paused, or without a living owner, does not count towards the next gain.
        if (GameManager.IsGamePause || !GameManager.IsGameLive || owner == null || !owner.isAlive) return;
        timeCountRage += World.Clock.DeltaTime;
        if (timeCountRage <= GAIN_PERIOD) return;
        // Drops the surplus over the period instead of carrying it on, so a long frame still gives
        // one gain.
        timeCountRage = 0;
        AddRage(rageGen);
    }

    public bool IsRageFull() => Rage >= rageMax;

    public void OnDmgTake_AddRage(int takenDamage)
    {
        if (IsRageFull() || owner == null || owner.maxHp <= 0) return;
        // Losing half of maxHp fills an empty bar of 1000: 100 of 1000 HP gives 200 rage. Even the
        // smallest hit gives 1.
        AddRage(Math.Max(1, (int)((float)takenDamage / owner.maxHp * 2000)));
    }

    public void OnDmgDealt_AddRage(int hpHero)
    {
        if (IsRageFull() || owner == null || hpHero <= 0) return;
        var atk = owner.attackPoint;
        if (atk <= 0) return;
        // The logarithmic factor is 0 at an attack of 10 and grows slowly above it. Attack 100
        // against a hero HP of 100 gives 65.
        AddRage((int)((Math.Pow(Math.Log10(atk), 0.4111166) - 1) * (atk / hpHero) * 200));
    }

    public void AddRage(int n)
    {
        if (IsRageFull()) return;
        Rage = Math.Clamp(Rage + n, 0, rageMax);
        Redraw();
    }

    public void OnUse_ResetRage()
    {
        Rage = 0;
        Redraw();
    }

    /// <summary>
    /// Leaves Rage as it stands; OnEnabled zeroes it when the component is switched on again.
    /// </summary>
    public void StopShowRage()
    {
        if (rageBarFill != null) rageBarFill.Visible = false;
        if (rageBarFrame != null) rageBarFrame.Visible = false;
        Enabled = false;
    }

    private void Redraw()
    {
        if (rageBarFill == null) return;
        var w = rageBarWidth * Rage / rageMax;
        rageBarFill.Size = new Vector2(w, rageBarFill.Size.Y);
        rageBarFill.Transform.LocalPosition = new Vector2((-rageBarWidth / 2 + w / 2) * rageBarFill.Transform.LocalScale.X, rageBarFill.Transform.LocalPosition.Y);
    }
}
