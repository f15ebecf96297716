namespace YardSiege.Engine;

/// <summary>An image file known to the engine by path and size; the host attaches its GPU copy.</summary>
public sealed class Texture
{
    public string Path { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Host-side object (a GPU texture); never touched by the engine.</summary>
    public object? Native;

    public Texture(string path, int width, int height) { Path = path; Width = width; Height = height; }
}
