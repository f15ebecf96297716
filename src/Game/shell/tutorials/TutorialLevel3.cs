namespace YardSiege.Game.Shell.Tutorials;

/// <summary>Level 3's tutorial: hero 2's card, shown after 3.2 s.</summary>
public sealed class TutorialLevel3 : TutorialNewHero
{
    public override int Id => 3;
    public override int HeroId => 2;
    public override float Delay => 3.2f;
}
