using System.Text.Json.Nodes;
using YardSiege.Engine;

namespace YardSiege.Game.Tests.Harness;

/// <summary>
/// A fresh temporary data folder for one test, with the preference file the game keeps in it.
/// A harness restarted over it reads what the run before wrote, as a second launch would.
/// </summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "yardsiege-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }
    public string PrefsFile => System.IO.Path.Combine(Path, "prefs.json");

    /// <summary>Writes a raw stored value before the game starts, as an older build or a damaged save would have.</summary>
    public void Store(string key, string text)
    {
        var store = new PreferenceStore(PrefsFile);
        store.SetString(key, text);
        store.Save();
    }

    /// <summary>
    /// Records the home screen's tutorials (play −2, upgrade −1) as done in the stored profile, keeping what
    /// else it holds: for tests about something other than a newcomer's first steps, whose overlay takes every press.
    /// </summary>
    public DataFolder WithHomeTutorialsDone()
    {
        var store = new PreferenceStore(PrefsFile);
        var text = store.GetString(Game.Data.Profile.GameDataPre.Key, "");
        var record = string.IsNullOrEmpty(text) ? new JsonObject { ["namePre"] = Game.Data.Profile.GameDataPre.Key } : JsonNode.Parse(text)!.AsObject();
        var done = record["tutorialSuccess"] as JsonArray ?? new JsonArray();
        foreach (var id in new[] { -2, -1 })
            if (!done.Any(n => n?.GetValue<int>() == id)) done.Add(id);
        record["tutorialSuccess"] = done.DeepClone();
        store.SetString(Game.Data.Profile.GameDataPre.Key, record.ToJsonString());
        store.Save();
        return this;
    }

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
