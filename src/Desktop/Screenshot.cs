/*
 * Copies the back buffer to memory, makes it opaque and writes it out through a temporary texture,
 * creating the target folder when needed.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace YardSiege.Desktop;

/// <summary>Saves the back buffer (drawn, not yet presented) as a PNG.</summary>
internal static class Screenshot
{
    public static void Save(GraphicsDevice device, string file)
    {
        var w = device.PresentationParameters.BackBufferWidth;
        var h = device.PresentationParameters.BackBufferHeight;
        var data = new XnaColor[w * h];
        device.GetBackBufferData(data);
        // Alpha left over from blending would make parts of the PNG see-through.
        for (var i = 0; i < data.Length; i++) data[i].A = 255;
        using var tex = new Texture2D(device, w, h);
        tex.SetData(data);
        // The full path gives a bare file name a folder too, the current one.
        var dir = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var fs = File.Create(file);
        tex.SaveAsPng(fs, w, h);
    }
}
