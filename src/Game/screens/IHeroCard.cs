namespace YardSiege.Game.Screens;

/// <summary>A card that stands for one hero: what a card's red dot asks of the card it sits on.</summary>
public interface IHeroCard
{
    /// <summary>The card's hero id (0 or less: no hero).</summary>
    int HeroId { get; }
}
