namespace YardSiege.Review.Gallery;

/// <summary>A page of the gallery: its title and the code that lays it out.</summary>
public sealed record GalleryPagePlan(string Title, Action<GalleryPage> Build);
