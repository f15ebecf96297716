using System.Numerics;

namespace YardSiege.Engine;

/// <summary>The pointer as a UI control sees it, in canvas pixels.</summary>
public readonly record struct UiPointerEvent(Vector2 Position, Vector2 PressPosition, bool Inside, bool Cancelled);
