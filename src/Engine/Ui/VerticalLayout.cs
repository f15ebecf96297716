namespace YardSiege.Engine;

/// <summary>Stacks children top to bottom.</summary>
public sealed class VerticalLayout : LinearLayout
{
    private protected override bool IsVertical => true;
}
