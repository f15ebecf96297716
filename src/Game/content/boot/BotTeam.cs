namespace YardSiege.Game.Content.Boot;

/// <summary>The team a run starts with (--bot-team): the fresh profile's, or a player's on reaching the level.</summary>
public enum BotTeam
{
    Fresh,
    Progress,
}
