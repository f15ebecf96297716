/*
 * Checks the hero skill descriptions against the hero count and appends findings under the skill
 * file's name. Check compares the number of entries, then looks at each hero's position, skill
 * count and texts, with IsNumberOrEmpty judging the numeric fields. Nothing is changed, and a
 * finding does not end the walk.
 */
using System.Globalization;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Loading;

namespace YardSiege.Game.Data.Rules;

/// <summary>Rules of the hero skill descriptions: one entry per hero, four skills each.</summary>
internal static class SkillRules
{
    public const int SkillsPerHero = 4;
    private const string Sheet = "HeroAsset";

    public static void Check(HeroAsset asset, SerializableSet? set, List<DataError> errors)
    {
        var sink = new RuleSink(DataFiles.HeroSkills, errors);
        // Without a sheet set the count falls back to 5. Only a shortage is reported; extra
        // entries pass the test below.
        int heroCount = set?.HeroesDatas.Length ?? 5;
        if (asset.heroes.Length < heroCount)
        {
            sink.Add(Sheet, "heroes", "heroes", $"{asset.heroes.Length} entries; every hero 1 to {heroCount} needs one");
        }
        for (int i = 0; i < asset.heroes.Length; i++)
        {
            HeroSource hero = asset.heroes[i];
            string row = $"heroes[{i}]";
            // Position decides the hero, so entry 0 must carry id 1.
            if (hero.id != i + 1)
            {
                sink.Add(Sheet, row, "id", $"entry {i} describes hero {i + 1}, not {hero.id}");
            }
            if (hero.skillHeroDescription.Length != SkillsPerHero)
            {
                sink.Add(Sheet, row, "skillHeroDescription", $"needs {SkillsPerHero} skills, one per button");
            }
            for (int s = 0; s < hero.skillHeroDescription.Length; s++)
            {
                SkillHeroDescription skill = hero.skillHeroDescription[s];
                string srow = $"{row} > skillHeroDescription[{s}]";
                if (skill.description.Length == 0) sink.Add(Sheet, srow, "description", "empty");
                if (skill.sprSkill.Length == 0) sink.Add(Sheet, srow, "sprSkill", "no icon name");
                if (!IsNumberOrEmpty(skill.amber)) sink.Add(Sheet, srow, "amber", $"\"{skill.amber}\" is not a number");
                if (!IsNumberOrEmpty(skill.seconds)) sink.Add(Sheet, srow, "seconds", $"\"{skill.seconds}\" is not a number");
            }
        }
    }

    /// <summary>
    /// Empty text passes. The invariant culture makes "1.5" valid whatever the machine's settings,
    /// while "1,5" fails because this style takes no thousands separator.
    /// </summary>
    private static bool IsNumberOrEmpty(string text) =>
        text.Length == 0 || float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);
}
