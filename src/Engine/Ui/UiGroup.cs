namespace YardSiege.Engine;

/// <summary>
/// Settings for a whole UI subtree: opacity multiplied into everything drawn under it, whether its
/// controls respond, and whether it takes pointer hits at all (off lets presses fall through).
/// </summary>
public sealed class UiGroup : Component
{
    private float alpha = 1f;
    public bool Interactable = true;
    public bool BlocksRaycasts = true;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }
}
