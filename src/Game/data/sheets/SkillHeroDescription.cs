using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Names;

namespace YardSiege.Game.Data.Sheets;

/// <summary>One skill's text. The icon is a sprite name (see docs/art-names.md).</summary>
public sealed class SkillHeroDescription
{
    public string sprSkill = "";
    public TypeSkillHero typeSkill;
    public string description = "";

    /// <summary>Damage percent shown as an extra line; empty for none.</summary>
    public string amber = "";

    /// <summary>Duration in seconds shown as an extra line; empty for none.</summary>
    public string seconds = "";
}
