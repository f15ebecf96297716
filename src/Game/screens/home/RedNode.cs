using YardSiege.Engine;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// A red dot: an affordable hero upgrade (any hero, or the hero of the card it sits on) or items
/// gained since the inventory was last opened. Refreshed at start and on RedNodeUpdate of its type.
/// </summary>
public sealed class RedNode : EventBehaviour
{
    public const int FirstHeroCard = 175;
    public const int HeroCount = 5;

    public RedNodeType type;
    public Entity? nodeObj;
    /// <summary>The hero of the card that carries a card dot; found on the parent entity on first use.</summary>
    public CardHeroUpgrade? cardHero;

    protected override void OnFirstFrame() => RedNodeUpdate(type);

    [Event(EventAttribute.Key.RedNodeUpdate)]
    public void RedNodeUpdate(RedNodeType type)
    {
        if (type != this.type) return;
        var show = type switch
        {
            RedNodeType.upgradeHero => CheckNodeUpgrade(),
            RedNodeType.items => World.Prefs?.GetInt(GameDataPre.NewItemsKey, 0) == 1,
            RedNodeType.cardHeroUpgrade => CheckNodeCardUpgrade(),
            _ => false,
        };
        nodeObj?.SetActive(show);
    }

    /// <summary>The first of heroes 1 to 5 that can pay its next upgrade decides.</summary>
    public bool CheckNodeUpgrade()
    {
        for (var id = 1; id <= HeroCount; id++)
            if (CanPayUpgrade(id)) return true;
        return false;
    }

    public bool CheckNodeCardUpgrade()
    {
        if (!cardHero.IsAlive()) cardHero = Entity.Parent?.GetComponent<CardHeroUpgrade>();
        var id = cardHero?.id ?? 0;
        return id > 0 && CanPayUpgrade(id);
    }

    /// <summary>Owned, its card item is in the inventory, and cash, diamonds and cards cover its level's row.</summary>
    public static bool CanPayUpgrade(int idHero)
    {
        var data = GameData.Instance;
        if (data == null) return false;
        var hero = data.heroDataPres.GetHeroData(idHero);
        if (hero == null) return false;
        var cards = data.gameDataPre.GetItem(FirstHeroCard - 1 + idHero);
        if (cards == null) return false;
        if (!UpgradeHeroSheet.GetDictionary().TryGetValue(hero.level, out var row)) return false;
        return data.GetCash() >= row.Cash && data.GetDiamond() >= row.diamond && cards.num >= row.numCard;
    }
}
