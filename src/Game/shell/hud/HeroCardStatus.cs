/*
 * Gates HeroCard's per-frame fill countdown, which runs only while UpdateCard finds energy below
 * cost.
 */
namespace YardSiege.Game.Shell.Hud;

public enum HeroCardStatus
{
    Active = 0,
    Deactivate = 1,
    Hidden = 2,
}
