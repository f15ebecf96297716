namespace YardSiege.Engine;

/// <summary>A sound file known by name; the host keeps the decoded samples in <see cref="Native"/>.</summary>
public sealed class AudioClip
{
    public string Name { get; }
    public string Path { get; }
    public float Length { get; }
    public object? Native;

    public AudioClip(string name, string path, float length) { Name = name; Path = path; Length = length; }
}
