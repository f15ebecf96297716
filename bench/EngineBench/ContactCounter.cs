using YardSiege.Engine;

namespace YardSiege.Bench;

/// <summary>Hears its entity's trigger contacts, so the bench pays for dispatch as the game will.</summary>
internal sealed class ContactCounter : Component
{
    public int Touching;
    public long Begins;

    protected override void OnContactBegin(Collider other) { Touching++; Begins++; }
    protected override void OnContactEnd(Collider other) => Touching--;
    protected override void OnDisabled() => Touching = 0;
}
