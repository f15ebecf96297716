/*
 * Draws the cart's health as a fill with a highlight behind the part just lost. ZWagon enables it
 * at spawn, OnHit reports each hit the cart survives, OnFrame times the highlight out, and
 * StopShowHp ends it when the cart breaks.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>The boss health bar over the cart: always shown while the cart stands; each hit lights the lost part for 1 s.</summary>
public class ZWagonHealthBarUI : Component
{
    public const float HIGHLIGHT_SECONDS = 1f;

    public SpriteRenderer? healthBar;
    public SpriteRenderer? healthBarHighlight;
    public SpriteRenderer? healthBarFill;
    public float barWidth = 1f;

    /// <summary>
    /// True while the highlight is lit; it says nothing about the bar itself, which stays visible
    /// without it.
    /// </summary>
    public bool IsShowing { get; private set; }
    private float shownFor;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetVisible(healthBar, true);
        SetWidth(healthBarFill, 1);
        SetWidth(healthBarHighlight, 1);
        SetVisible(healthBarFill, true);
        SetVisible(healthBarHighlight, false);
        IsShowing = false;
    }

    /// <summary>
    /// Expects currentHp from before the hit. With 800 of 1000 HP and 100 lost, the fill shrinks to
    /// 0.7 and the highlight stays at 0.8, so the strip between them is the loss. A new hit
    /// restarts the timer.
    /// </summary>
    public void ShowHealthBarOnDamage(int currentHp, int maxHp, int hpLost)
    {
        if (maxHp <= 0) return;
        IsShowing = true;
        shownFor = 0;
        SetVisible(healthBarHighlight, true);
        SetWidth(healthBarFill, Math.Max(0, (float)(currentHp - hpLost) / maxHp));
        SetWidth(healthBarHighlight, (float)currentHp / maxHp);
    }

    protected override void OnFrame()
    {
        if (!IsShowing) return;
        shownFor += World.Clock.DeltaTime;
        if (shownFor < HIGHLIGHT_SECONDS) return;
        SetVisible(healthBarHighlight, false);
        IsShowing = false;
    }

    /// <summary>The fraction of the bar the fill shows now.</summary>
    public float FillFraction => healthBarFill == null || barWidth <= 0 ? 0 : healthBarFill.Size.X / barWidth;

    public void StopShowHp()
    {
        IsShowing = false;
        SetVisible(healthBar, false);
        SetVisible(healthBarFill, false);
        SetVisible(healthBarHighlight, false);
        Enabled = false;
    }

    private static void SetVisible(SpriteRenderer? r, bool on)
    {
        if (r != null) r.Visible = on;
    }

    /// <summary>
    /// Moves the centre along with the width so the left end stays put: at barWidth 1 and fraction
    /// 0.5, the width is 0.5 and the centre -0.25, leaving the left end at -0.5 before scaling.
    /// </summary>
    private void SetWidth(SpriteRenderer? r, float fraction)
    {
        if (r == null) return;
        var w = barWidth * fraction;
        r.Size = new Vector2(w, r.Size.Y);
        r.Transform.LocalPosition = new Vector2((-barWidth / 2 + w / 2) * r.Transform.LocalScale.X, r.Transform.LocalPosition.Y);
    }
}
