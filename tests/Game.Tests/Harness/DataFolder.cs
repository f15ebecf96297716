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

    /// <summary>A first-run profile whose tutorials <paramref name="done"/> are recorded: battles that test something else play without them.</summary>
    public void StoreTutorialsDone(params int[] done) => Store("GameDataPre",
        "{\"namePre\":\"GameDataPre\",\"levelNum\":1,\"speedGame\":1,\"cash\":100,\"food\":50,\"diamond\":0,\"numWatchVideoReward\":0,"
        + "\"levels\":[],\"itemsInfos\":[],\"tutorialSuccess\":[" + string.Join(",", done) + "],\"volumeMusic\":1,\"volumeSound\":1}");

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
