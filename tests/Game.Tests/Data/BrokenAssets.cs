using System.Text.Json.Nodes;

namespace YardSiege.Game.Tests.Data;

/// <summary>A temporary copy of the shipped data files, for breaking one thing at a time.</summary>
internal sealed class BrokenAssets : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "yardsiege-data-" + Guid.NewGuid().ToString("N"));

    public BrokenAssets()
    {
        string source = Path.Combine(RepoPaths.Assets, "data");
        foreach (string file in Directory.EnumerateFiles(source, "*.json", SearchOption.AllDirectories))
        {
            string target = Path.Combine(Dir, "data", Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public string PathOf(string relative) => Path.Combine(Dir, relative);

    /// <summary>Loads a JSON file, lets <paramref name="change"/> edit it, writes it back.</summary>
    public void Edit(string relative, Action<JsonNode> change)
    {
        string path = PathOf(relative);
        JsonNode root = JsonNode.Parse(File.ReadAllText(path))!;
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public void Dispose()
    {
        if (Directory.Exists(Dir))
        {
            Directory.Delete(Dir, recursive: true);
        }
    }
}
