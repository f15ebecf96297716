namespace YardSiege.Game.Core;

/// <summary>Marks a field that is loaded from and saved to the preference store under the key's name.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class PlayerPrefAttribute : Attribute
{
    public enum Key { BulletRepo = 0, UserCoin = 1 }

    public readonly Key key;

    public PlayerPrefAttribute(Key key) { this.key = key; }
}
