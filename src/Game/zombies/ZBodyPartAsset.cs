using YardSiege.Engine;

namespace YardSiege.Game.Zombies;

/// <summary>The body-part pictures, indexed by <see cref="StateZBodyPart"/>; the broken barrel has no entry of its own.</summary>
public sealed class ZBodyPartAsset
{
    public Sprite?[] zombiePart = [];
    private Dictionary<StateZBodyPart, int>? spriteDictionary;

    public Sprite? GetSpriteZBodyPart(StateZBodyPart state)
    {
        spriteDictionary ??= new Dictionary<StateZBodyPart, int>
        {
            [StateZBodyPart.Hand] = 0, [StateZBodyPart.Javelin] = 1, [StateZBodyPart.Pole] = 2, [StateZBodyPart.Roller] = 3,
            [StateZBodyPart.Wagon1] = 4, [StateZBodyPart.Wagon2] = 5, [StateZBodyPart.Wagon3] = 6, [StateZBodyPart.Barrel] = 7,
            [StateZBodyPart.TumbleWeed] = 9,
        };
        if (zombiePart.Length == 0) return null;
        var i = spriteDictionary.TryGetValue(state, out var k) && k < zombiePart.Length ? k : 0;
        return zombiePart[i];
    }

    /// <summary>The shipped pictures ("zbodypart/&lt;state&gt;"; entry 8 repeats the barrel, it is never read).</summary>
    public static ZBodyPartAsset Load(AssetStore assets)
    {
        var names = Enum.GetNames<StateZBodyPart>();
        var asset = new ZBodyPartAsset { zombiePart = new Sprite?[names.Length] };
        for (var i = 0; i < names.Length; i++)
            asset.zombiePart[i] = assets.Sprite(i == (int)StateZBodyPart.BarrelDestroy ? "zbodypart/Barrel" : $"zbodypart/{names[i]}");
        return asset;
    }
}
