using StbImageSharp;

namespace YardSiege.Desktop;

/// <summary>An image file decoded to RGBA bytes, off the main thread; fully transparent pixels are zeroed as MonoGame's own loader does.</summary>
internal sealed record DecodedImage(int Width, int Height, byte[] Pixels)
{
    public static DecodedImage Read(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        var p = image.Data;
        for (var i = 0; i < p.Length; i += 4)
            if (p[i + 3] == 0) { p[i] = 0; p[i + 1] = 0; p[i + 2] = 0; }
        return new DecodedImage(image.Width, image.Height, p);
    }
}
