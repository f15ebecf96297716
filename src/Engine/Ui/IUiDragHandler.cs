using System.Numerics;

namespace YardSiege.Engine;

/// <summary>
/// A component that can take over a press once the pointer has moved past the drag threshold
/// (a scroll view). The nearest one at or above the pressed graphic that accepts the movement wins.
/// </summary>
public interface IUiDragHandler
{
    /// <summary>Whether a drag of <paramref name="moved"/> pixels since the press is for this handler.</summary>
    bool AcceptsDrag(Vector2 moved);
    /// <summary>A press landed on or under this handler (a good moment to stop coasting).</summary>
    void PressedWithin() { }
    void BeginDrag(in UiPointerEvent e);
    /// <summary>Each frame of the drag; <paramref name="delta"/> is the pointer's move since the last frame.</summary>
    void Drag(in UiPointerEvent e, Vector2 delta);
    void EndDrag(in UiPointerEvent e);
}
