/*
 * Checks how fields marked with PlayerPref are tied to keys of the PreferenceStore, using a small
 * Wallet class. Constructing a Wallet loads its marked fields from World.Current, so Fresh must
 * install the store first; SaveCoins then writes one key back, and a second store on the same path
 * shows what reached the disk.
 */
using YardSiege.Engine;
using YardSiege.Game.Core;

namespace YardSiege.Game.Tests.Data;

[Collection("world")]
public sealed class PlayerPrefWiringTests : IDisposable
{
    /// <summary>
    /// A new name for each test instance, so no test finds values left by another.
    /// </summary>
    private readonly string file = Path.Combine(Path.GetTempPath(), "yardsiege-pp-" + Guid.NewGuid().ToString("N") + ".json");

    private sealed class Wallet : PlayerPrefClassBase<Wallet>
    {
        [PlayerPref(PlayerPrefAttribute.Key.UserCoin)]
        public int coins = 5;

        /// <summary>
        /// Shares its key with coins and is private, so the tests cover both a doubled key and a
        /// non-public field.
        /// </summary>
        [PlayerPref(PlayerPrefAttribute.Key.UserCoin)]
        private int spare = 8;

        [PlayerPref(PlayerPrefAttribute.Key.BulletRepo)]
        public string repo = "start";

        public int Spare { get => spare; set => spare = value; }

        public void SaveCoins() => Save(PlayerPrefAttribute.Key.UserCoin);
    }

    private PreferenceStore Fresh()
    {
        var store = new PreferenceStore(file);
        World.Current = new World { Prefs = store };
        return store;
    }

    public void Dispose()
    {
        foreach (string f in new[] { file, file + ".bak" }.Where(File.Exists))
        {
            File.Delete(f);
        }
    }

    [Fact]
    public void Absent_keys_reset_marked_fields()
    {
        Fresh();
        var wallet = new Wallet();
        // The initial values 5, 8 and "start" are gone: C# runs field initializers before the base
        // constructor, whose loading then overwrites them.
        Assert.Equal((0, 0, ""), (wallet.coins, wallet.Spare, wallet.repo));
    }

    [Fact]
    public void Marked_fields_load_their_key_and_every_field_of_a_key_is_saved()
    {
        PreferenceStore store = Fresh();
        store.SetInt("UserCoin", 7);
        store.SetString("BulletRepo", "crate");
        var wallet = new Wallet();
        Assert.Equal((7, 7, "crate"), (wallet.coins, wallet.Spare, wallet.repo));

        wallet.coins = 40;
        wallet.Spare = 9;
        // Changed but not saved, as SaveCoins covers only UserCoin; "crate" must survive.
        wallet.repo = "changed";
        wallet.SaveCoins();
        store.Save();
        // Both UserCoin fields were written, in field order, so the later one holds the key.
        var again = new PreferenceStore(file);
        Assert.Equal(9, again.GetInt("UserCoin"));
        Assert.Equal("crate", again.GetString("BulletRepo"));
    }
}
