namespace YardSiege.Engine;

/// <summary>
/// A component that takes presses. The UI system gives a press to the nearest handler at or above
/// the graphic that was hit. After a down, exactly one up follows (cancelled when a drag took the
/// press over); a click follows the up when the pointer is released over the same handler.
/// </summary>
public interface IUiPressHandler
{
    /// <summary>False refuses presses (a disabled control); it still blocks what is under it.</summary>
    bool AcceptsPress { get; }
    void PointerDown(in UiPointerEvent e);
    /// <summary>While held: whether the pointer is over this handler now.</summary>
    void PointerInside(bool inside) { }
    void PointerUp(in UiPointerEvent e);
    void PointerClick(in UiPointerEvent e);
}
