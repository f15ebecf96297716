namespace YardSiege.Game.Data.Sheets;

/// <summary>One hero's skills, one per skill button of the upgrade screen, in button order.</summary>
public sealed class HeroSource
{
    public int id;
    public SkillHeroDescription[] skillHeroDescription = [];
}
