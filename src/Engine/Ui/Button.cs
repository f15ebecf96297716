namespace YardSiege.Engine;

/// <summary>A pressable control: a click needs the press and the release on it.</summary>
public sealed class Button : UiControl
{
    public readonly UiEvent OnClick = new();
    /// <summary>The pointer went down on the button.</summary>
    public readonly UiEvent OnDown = new();
    /// <summary>The pointer came up after a press on the button, wherever it is.</summary>
    public readonly UiEvent OnUp = new();

    /// <summary>Clicks from code (keys, tutorials): runs the click handlers if the button is interactable.</summary>
    public void Click()
    {
        if (IsInteractable) OnClick.Invoke(World.Log);
    }

    protected override void OnPointerDown(in UiPointerEvent e) => OnDown.Invoke(World.Log);
    protected override void OnPointerUp(in UiPointerEvent e) => OnUp.Invoke(World.Log);
    protected override void OnPointerClick(in UiPointerEvent e) => OnClick.Invoke(World.Log);
}
