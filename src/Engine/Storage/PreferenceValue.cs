namespace YardSiege.Engine;

/// <summary>One stored preference: text, a 32-bit integer or a float.</summary>
internal abstract record PreferenceValue
{
    internal sealed record Text(string V) : PreferenceValue;
    internal sealed record Int(int V) : PreferenceValue;
    internal sealed record Float(float V) : PreferenceValue;
}
