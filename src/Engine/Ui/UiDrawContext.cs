namespace YardSiege.Engine;

/// <summary>What a canvas hands each graphic it draws: its drawing layer and the subtree's opacity.</summary>
public readonly record struct UiDrawContext(int Layer, int Order, float Alpha);
