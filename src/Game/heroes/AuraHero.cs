using YardSiege.Engine;

namespace YardSiege.Game.Heroes;

/// <summary>The rank aura at a hero's feet: one picture per rank, drawn one step above the hero.</summary>
public sealed class AuraHero : Component
{
    public SpriteRenderer sprRen = null!;
    /// <summary>One picture per rank 0..4.</summary>
    public Sprite?[] sprs = [];

    public void OnShow(int rank, int sortingOder)
    {
        if (sprs.Length > 0) sprRen.Sprite = sprs[Math.Clamp(rank, 0, sprs.Length - 1)];
        sprRen.Order = sortingOder;
        sprRen.Visible = true;
    }

    public void Hide() => sprRen.Visible = false;
}
