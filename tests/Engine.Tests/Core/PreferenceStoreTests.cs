/*
 * Checks the everyday behaviour of PreferenceStore: values written and read back, recovery from a
 * damaged file, and changes saved by the world's next frame. A second store opened on the same
 * path plays the part of a restart, so what it returns must have come from disk. Each test gets a
 * directory name of its own, and Dispose removes the directory.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ys-prefs-" + Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, "prefs.json");

    /// <summary>
    /// The directory may not exist, since nothing here creates it before a test saves or writes a
    /// file.
    /// </summary>
    public void Dispose() { if (Directory.Exists(dir)) Directory.Delete(dir, true); }

    [Fact]
    public void Values_survive_a_restart_with_their_kinds()
    {
        var s = new PreferenceStore(FilePath);
        // The string is itself JSON, so its quotes must survive being stored inside a JSON file.
        s.SetString("GameDataPre", "{\"cash\":5}");
        s.SetInt("AdsKey", 3);
        s.SetFloat("vol", 0.5f);
        s.Save();

        var r = new PreferenceStore(FilePath);
        Assert.Equal("{\"cash\":5}", r.GetString("GameDataPre"));
        Assert.Equal(3, r.GetInt("AdsKey"));
        Assert.Equal(0.5f, r.GetFloat("vol"));
        // Asking for an int where a string is stored gives the default 0, not an error or a
        // conversion.
        Assert.Equal(0, r.GetInt("GameDataPre"));
        Assert.Equal("", r.GetString("missing"));
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("empty")]
    public void A_damaged_file_falls_back_to_the_backup_and_is_kept_aside(string damage)
    {
        var s = new PreferenceStore(FilePath);
        s.SetInt("levelNum", 7);
        s.Save();
        s.SetInt("levelNum", 8);
        s.Save(); // the file with 7 becomes the backup

        // Read after the second save, so the truncated case is the first half of a real store
        // file.
        var good = File.ReadAllText(FilePath);
        File.WriteAllText(FilePath, damage switch
        {
            "garbage" => "\u0001\u0002not json",
            "truncated" => good[..(good.Length / 2)],
            _ => "",
        });

        var log = new Logger();
        var errors = new List<string>();
        log.Line += (lvl, m) => { if (lvl == LogLevel.Error) errors.Add(m); };
        var r = new PreferenceStore(FilePath, log);
        // The result is 7 and not 8 because the backup is one save behind the damaged file.
        Assert.Equal(7, r.GetInt("levelNum"));
        Assert.Single(errors);
        Assert.NotNull(r.QuarantinedPath);
        Assert.True(File.Exists(r.QuarantinedPath));

        // Nothing was set since loading, yet after this call the main file must hold the recovered
        // 7.
        r.Save();
        Assert.Equal(7, new PreferenceStore(FilePath).GetInt("levelNum"));
    }

    [Fact]
    public void A_damaged_file_without_backup_starts_empty_but_keeps_the_damaged_copy()
    {
        // No save has run, so the directory must be made by hand before the file is written.
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, "{\"entries\": {\"x\": ");
        var r = new PreferenceStore(FilePath);
        Assert.False(r.HasKey("x"));
        Assert.True(File.Exists(r.QuarantinedPath));
        r.SetInt("y", 1);
        r.Save();
        // Checked again after the save, which must not remove the damaged copy.
        Assert.True(File.Exists(r.QuarantinedPath));
    }

    [Theory]
    [InlineData("string")]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("delete")]
    public void Every_change_marks_the_store_and_the_next_frame_writes_it(string change)
    {
        var s = new PreferenceStore(FilePath);
        // Gives the string case a value to overwrite and the delete case a key to remove; the save
        // then leaves the store clean, so the dirty mark below can only come from the change.
        s.SetString("keep", "old");
        s.SetInt("gone", 1);
        s.Save();
        Assert.False(s.IsDirty);
        var w = new World { Prefs = s }; World.Current = w;

        switch (change)
        {
            case "string": s.SetString("keep", "new"); break;
            case "int": s.SetInt("n", 4); break;
            case "float": s.SetFloat("f", 0.25f); break;
            default: s.DeleteKey("gone"); break;
        }
        Assert.True(s.IsDirty);
        // The test does not call Save after the change; stepping the world that holds the store in
        // Prefs has to write it.
        w.Step(1f / 60);

        Assert.False(s.IsDirty);
        // Reads from disk, because a cleared dirty mark alone would not prove that the file was
        // written.
        var r = new PreferenceStore(FilePath);
        switch (change)
        {
            case "string": Assert.Equal("new", r.GetString("keep")); break;
            case "int": Assert.Equal(4, r.GetInt("n")); break;
            case "float": Assert.Equal(0.25f, r.GetFloat("f")); break;
            default: Assert.False(r.HasKey("gone")); break;
        }
    }
}
