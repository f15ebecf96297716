namespace YardSiege.Game.Shell.Tutorials;

/// <summary>Level 5's tutorial: hero 3's card, shown after 4 s.</summary>
public sealed class TutorialLevel5 : TutorialNewHero
{
    public override int Id => 5;
    public override int HeroId => 3;
    public override float Delay => 4f;
}
