/*
 * Funnels PNG and text output through Write, which creates missing folders, overwrites existing
 * files and logs each path with its size.
 */
using SkiaSharp;

namespace YardSiege.ArtGen.Core;

/// <summary>Writes files under the output root and remembers them (the catalogue and size report read this).</summary>
public sealed class Output
{
    public string Root { get; }
    public List<(string Path, long Bytes)> Files { get; } = new();

    public Output(string root) { Root = root; }

    public void WritePng(string relative, SKBitmap bmp)
    {
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        Write(relative, data.ToArray());
    }

    /// <summary>
    /// Line endings become "\n" and a missing final newline is added, so the bytes match across
    /// platforms.
    /// </summary>
    public void WriteText(string relative, string text) => Write(relative, System.Text.Encoding.UTF8.GetBytes(text.Replace("\r\n", "\n") + (text.EndsWith('\n') ? "" : "\n")));

    public void Write(string relative, byte[] bytes)
    {
        var full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        // Logged after the write succeeds; rewriting a path adds a second entry.
        Files.Add((relative.Replace('\\', '/'), bytes.Length));
    }
}
