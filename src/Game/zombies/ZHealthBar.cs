using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>
/// The small bar over a zombie's head, shown for a moment after each hit: the fill at the hit points
/// after the hit, the highlight at those before it, so the lost part stands out and then fades from the
/// highlight's colour to <see cref="coverTint"/> (the dark of an emptied bar).
/// </summary>
public sealed class ZHealthBar : Component
{
    /// <summary>Game seconds the bar stays up after the last hit; the highlight fades over the first part.</summary>
    public const float SHOW_SECONDS = 1.4f;
    public const float HIGHLIGHT_FADE_SECONDS = 0.45f;

    public int healthBarWidth = 9;
    public SpriteRenderer healthBarFull = null!;
    /// <summary>The lost part's colour once the highlight has faded, as a tint of the highlight's picture.</summary>
    public Color coverTint = Color.White;
    public SpriteRenderer healthBarHighlight = null!;
    public SpriteRenderer healthBarFill = null!;
    public bool IsShowing { get; private set; }
    public float currentHp;
    public float maxHp;
    public float hpLost;

    private float shownFor;
    private Color highlightColor = Color.White;

    protected override void OnCreate()
    {
        base.OnCreate();
        highlightColor = healthBarHighlight?.Color ?? Color.White;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ToggleVisible(false);
    }

    public void ShowHealthBarOnDamage(int currentHp, int maxHp, int hpLost)
    {
        this.currentHp = currentHp;
        this.maxHp = maxHp;
        this.hpLost = hpLost;
        // The trigger "Show": the show animation starts over with every hit.
        shownFor = 0;
        ShowDamage();
    }

    public void ShowDamage()
    {
        ToggleVisible(true);
        var fill = maxHp > 0 ? MathF.Max(0, (currentHp - hpLost) / maxHp) : 0;
        var before = currentHp <= 0 || maxHp <= 0 ? 0 : currentHp / maxHp;
        SetWidth(healthBarFill, fill * healthBarWidth);
        SetWidth(healthBarHighlight, before * healthBarWidth);
        healthBarHighlight.Color = highlightColor;
    }

    public void StopShowDamage() => ToggleVisible(false);

    public void ToggleVisible(bool visible)
    {
        IsShowing = visible;
        healthBarFull.Visible = visible;
        healthBarHighlight.Visible = visible;
        healthBarFill.Visible = visible;
    }

    protected override void OnFrame()
    {
        if (!IsShowing) return;
        shownFor += World.Clock.DeltaTime;
        if (shownFor >= SHOW_SECONDS)
        {
            StopShowDamage();
            return;
        }
        var fade = 1f - MathF.Min(1f, shownFor / HIGHLIGHT_FADE_SECONDS);
        healthBarHighlight.Color = Color.Lerp(coverTint, highlightColor, fade);
    }

    /// <summary>Sets a piece's width with its left end kept at the bar's left end.</summary>
    private void SetWidth(SpriteRenderer sprite, float width)
    {
        sprite.Size = new Vector2(width, sprite.Size.Y);
        var t = sprite.Transform;
        t.LocalPosition = new Vector2(-healthBarWidth / 2f + width * t.LocalScale.X / 2f, t.LocalPosition.Y);
    }
}
