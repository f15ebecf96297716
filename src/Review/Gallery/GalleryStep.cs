namespace YardSiege.Review.Gallery;

/// <summary>
/// One pose the gallery plays: a body animation on track 0 and, for rigs that split their
/// animations over two tracks (the police officer's hands, the wagon's driver), one on track 1.
/// </summary>
public readonly record struct GalleryStep(string Body, string? Overlay = null)
{
    public override string ToString() => Overlay == null ? Body : $"{Body} + {Overlay}";

    public static implicit operator GalleryStep(string body) => new(body);
}
