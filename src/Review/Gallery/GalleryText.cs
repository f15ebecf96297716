namespace YardSiege.Review.Gallery;

/// <summary>Label helpers: asset names are long single words, so they break at their own separators.</summary>
public static class GalleryText
{
    /// <summary>
    /// A name longer than <paramref name="max"/> characters split onto two lines after the
    /// underscore or slash closest to its middle; shorter names come back as they are.
    /// </summary>
    public static string Split(string name, int max)
    {
        if (name.Length <= max) return name;
        var best = -1;
        for (var i = 1; i < name.Length - 1; i++)
        {
            if (name[i] != '_' && name[i] != '/') continue;
            if (best < 0 || Math.Abs(i + 1 - name.Length / 2) < Math.Abs(best + 1 - name.Length / 2)) best = i;
        }
        return best < 0 ? name : $"{name[..(best + 1)]}\n{name[(best + 1)..]}";
    }

    /// <summary>A sprite name as a label: without the "ui/" folder every kit sprite shares.</summary>
    public static string SpriteLabel(string name, int max) => Split(name.StartsWith("ui/", StringComparison.Ordinal) ? name[3..] : name, max);
}
