namespace YardSiege.Review.Gallery;

/// <summary>A skin (null: the set-up look) and the poses the game plays in it.</summary>
public sealed record GalleryLook(string? Skin, GalleryStep[] Steps);
