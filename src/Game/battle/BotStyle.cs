namespace YardSiege.Game.Battle;

/// <summary>How the bot plays: the strong player, or a newcomer who only ever buys the cheapest card.</summary>
public enum BotStyle
{
    Strong,
    Newcomer,
}
