namespace YardSiege.Engine;

/// <summary>Remembers a text with its numbered sprites resolved, redoing it only when the text or the names change.</summary>
internal struct SpriteNumberCache
{
    private string? source;
    private IReadOnlyList<string>? names;
    private string result;

    public string Resolve(string text, IReadOnlyList<string>? spriteNames, bool rich)
    {
        if (!rich || spriteNames == null) return text;
        if (!ReferenceEquals(text, source) || !ReferenceEquals(spriteNames, names))
        {
            result = RichText.ResolveSpriteNumbers(text, spriteNames);
            source = text;
            names = spriteNames;
        }
        return result;
    }
}
