namespace YardSiege.Review.Gallery;

/// <summary>
/// A character as the game uses it: its rig file under art/characters and, per skin it switches to,
/// the animations it plays there. The gallery shows one cell per look.
/// </summary>
public sealed record GalleryCharacter(string Title, string Rig, GalleryLook[] Looks)
{
    public string RigPath => $"art/characters/{Rig}.rig.json";

    /// <summary>Every animation name the character's looks play, first use first.</summary>
    public IEnumerable<string> AnimationNames()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var look in Looks)
            foreach (var step in look.Steps)
            {
                if (seen.Add(step.Body)) yield return step.Body;
                if (step.Overlay != null && seen.Add(step.Overlay)) yield return step.Overlay;
            }
    }

    public IEnumerable<string> SkinNames()
    {
        foreach (var look in Looks) if (look.Skin != null) yield return look.Skin;
    }
}
