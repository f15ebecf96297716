using YardSiege.Engine;

namespace YardSiege.Game.Heroes;

/// <summary>
/// The hero's whole cell as a press target, handing presses to the hero: the figure fills its cell, and
/// the hero's body (what zombies touch) is smaller than the figure. Untagged, so nothing fights it.
/// </summary>
public sealed class HeroPickArea : Component, IPointerHandler
{
    public HeroBase? hero;

    public void OnPointerDown() => hero?.OnPointerDown();
    public void OnPointerUp() => hero?.OnPointerUp();
    public void OnPointerClick() => hero?.OnPointerClick();
}
