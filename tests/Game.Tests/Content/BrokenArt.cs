using System.Text.Json.Nodes;
using YardSiege.Game.Tests.Data;

namespace YardSiege.Game.Tests.Content;

/// <summary>A temporary copy of the shipped art, for breaking one thing at a time.</summary>
internal sealed class BrokenArt : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "yardsiege-art-" + Guid.NewGuid().ToString("N"));

    public BrokenArt()
    {
        var source = Path.Combine(RepoPaths.Assets, "art");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, "art", Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Delete(string relative) => File.Delete(Path.Combine(Root, relative));

    /// <summary>Drops the entries of a JSON array whose <paramref name="field"/> equals <paramref name="value"/>; returns how many went.</summary>
    public int RemoveEntry(string relative, string array, string field, string value)
    {
        var path = Path.Combine(Root, relative);
        var root = JsonNode.Parse(File.ReadAllText(path))!;
        var list = root[array]!.AsArray();
        var gone = list.Where(n => (string?)n![field] == value).ToList();
        foreach (var n in gone) list.Remove(n);
        File.WriteAllText(path, root.ToJsonString());
        return gone.Count;
    }

    public void Dispose()
    {
        if (Directory.Exists(Root)) Directory.Delete(Root, recursive: true);
    }
}
