/*
 * Puts damaged files, or folders where files belong, into a temporary directory and opens a
 * PreferenceStore there. A bad entry is set aside under its own key while the others load, a bad
 * root is moved away and the backup read, and a place that cannot be written leaves the values in
 * memory and the store dirty. The errors list collects log lines of level Error, so tests can also
 * check how often a failure is reported. Stores opened without the logger set up or reload files
 * and do not add to it.
 */
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Core;

/// <summary>Damaged, hostile and unwritable stores: the store loads what it can, keeps the rest aside and never throws.</summary>
public sealed class PreferenceStoreDamageTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "ys-prefs-damage-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> errors = new();
    private readonly Logger log = new();
    private string FilePath => Path.Combine(dir, "prefs.json");

    public PreferenceStoreDamageTests()
    {
        // The tests write files here before any store has had a chance to create the directory.
        Directory.CreateDirectory(dir);
        log.Line += (lvl, m) => { if (lvl == LogLevel.Error) errors.Add(m); };
    }

    public void Dispose() { if (Directory.Exists(dir)) Directory.Delete(dir, true); }

    /// <summary>
    /// The bad entry sits between two good ones, so loading must carry on past it for "name" to be
    /// found.
    /// </summary>
    private static string Store(string badEntry) =>
        "{\"version\":1,\"entries\":{\"good\":{\"i\":7},\"bad\":" + badEntry + ",\"name\":{\"s\":\"kept\"}}}";

    [Theory]
    [InlineData("{\"i\":\"5\"}")]
    [InlineData("{\"f\":\"x\"}")]
    [InlineData("{\"s\":5}")]
    [InlineData("{\"i\":1.5}")]
    [InlineData("{\"i\":99999999999}")]
    [InlineData("{\"f\":1e39}")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    public void An_entry_of_the_wrong_shape_is_kept_aside_and_the_other_entries_load(string badEntry)
    {
        File.WriteAllText(FilePath, Store(badEntry));

        var s = new PreferenceStore(FilePath, log);

        Assert.Equal(7, s.GetInt("good"));
        Assert.Equal("kept", s.GetString("name"));
        Assert.False(s.HasKey("bad"));
        // The entry's raw JSON is kept as a string under the suffixed key, so {"i":"5"} comes back
        // as exactly that text.
        Assert.Equal(badEntry, s.GetString("bad" + PreferenceStore.RejectedSuffix));
        // One bad entry is no reason to move the whole file away.
        Assert.Null(s.QuarantinedPath);
        Assert.Single(errors);
        Assert.True(s.Save());
        // After the save the rejected text is an ordinary string entry, so it must survive a
        // second load unchanged.
        var again = new PreferenceStore(FilePath);
        Assert.Equal(badEntry, again.GetString("bad" + PreferenceStore.RejectedSuffix));
        Assert.Equal(7, again.GetInt("good"));
    }

    [Theory]
    [InlineData("[1,2,3]")]
    [InlineData("42")]
    [InlineData("\"entries\"")]
    [InlineData("null")]
    [InlineData("{\"entries\":[]}")]
    [InlineData("{\"version\":1}")]
    public void A_root_that_is_not_a_store_object_is_moved_aside_and_the_backup_is_used(string root)
    {
        var first = new PreferenceStore(FilePath);
        first.SetInt("levelNum", 4);
        // There is no earlier file to back up yet, so a second save is needed before 4 reaches the
        // backup.
        first.Save();
        first.SetInt("levelNum", 5);
        first.Save(); // the file holding 4 is the backup now
        File.WriteAllText(FilePath, root);

        var s = new PreferenceStore(FilePath, log);

        Assert.Equal(4, s.GetInt("levelNum"));
        Assert.Equal(root, File.ReadAllText(s.QuarantinedPath!));
        Assert.True(s.Save());
        // Reads the file again to show that the value recovered from the backup was written to the
        // main file.
        Assert.Equal(4, new PreferenceStore(FilePath).GetInt("levelNum"));
    }

    [Fact]
    public void Quarantined_copies_made_in_the_same_second_never_overwrite_each_other()
    {
        var moved = new List<string>();
        for (var n = 0; n < 3; n++)
        {
            File.WriteAllText(FilePath, "damaged " + n);
            // Opening the store moves the damaged file away, so each round starts with the path
            // free again.
            moved.Add(new PreferenceStore(FilePath).QuarantinedPath!);
        }
        Assert.Equal(3, moved.Distinct().Count());
        // Reading every copy back shows that no content was lost, beyond the names being
        // different.
        Assert.Equal(["damaged 0", "damaged 1", "damaged 2"], moved.Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("prefs.json.tmp")]
    public void A_folder_in_place_of_the_store_or_its_temporary_file_keeps_the_game_in_memory_with_one_message(string folder)
    {
        Directory.CreateDirectory(Path.Combine(dir, folder));
        var problems = new List<string?>();

        var s = new PreferenceStore(FilePath, log);
        // Subscribed after loading, so the list holds only changes made from here on, not the
        // problem found by the constructor.
        s.ProblemChanged += problems.Add;
        Assert.Contains("is a folder", s.Problem);
        s.SetInt("cash", 120);

        Assert.False(s.Save());
        Assert.False(s.Save());
        Assert.Equal(120, s.GetInt("cash"));
        Assert.True(s.IsDirty);
        Assert.Contains(folder, s.Problem);
        // Distinct lets the same text be logged more than once but rejects a second, different
        // message.
        Assert.Single(errors.Distinct());
        Assert.True(Directory.Exists(Path.Combine(dir, folder)));
        Assert.Empty(Directory.GetFiles(dir)); // no half-written temporary file left behind

        Directory.Delete(Path.Combine(dir, folder));
        // Removing the folder is enough for the same store to recover, because the value and its
        // dirty mark were kept through the failed saves.
        Assert.True(s.Save());
        Assert.Null(s.Problem);
        // The last event carries null, so listeners are also told when the problem is over.
        Assert.Equal([null], problems.TakeLast(1));
        Assert.Equal(120, new PreferenceStore(FilePath).GetInt("cash"));
    }

    [Fact]
    public void A_folder_in_place_of_the_backup_is_reported_but_the_save_still_lands()
    {
        var s = new PreferenceStore(FilePath, log);
        s.SetInt("cash", 1);
        Assert.True(s.Save());
        // Only one save has been made, so no backup file exists yet and a folder can take its
        // name.
        Directory.CreateDirectory(s.BackupPath);

        s.SetInt("cash", 2);
        Assert.True(s.Save());

        // Save returned true, yet Problem is set: a failed backup is reported without failing the
        // save.
        Assert.Contains("backup", s.Problem);
        Assert.Equal(2, new PreferenceStore(FilePath).GetInt("cash"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_created_fails_the_save_and_retries_only_after_a_pause()
    {
        var blocker = Path.Combine(dir, "not-a-folder");
        // An ordinary file stands where the store's parent folder should be, so that folder cannot
        // be created.
        File.WriteAllText(blocker, "");
        long clock = 0;
        // The clock is moved by hand, so the pause between attempts is tested without waiting.
        var s = new PreferenceStore(Path.Combine(blocker, "prefs.json"), log) { now = () => clock };
        s.SetInt("cash", 3);

        s.FlushIfDirty();
        Assert.NotNull(s.Problem);
        // The number of errors after the first failure; an unchanged count later means the second
        // flush reported nothing new.
        var attempts = errors.Count;
        clock += 1000;
        s.FlushIfDirty(); // too soon: not retried, not logged again
        Assert.Equal(attempts, errors.Count);
        Assert.True(s.IsDirty);
        Assert.Equal(3, s.GetInt("cash"));
    }

    [Fact]
    public void A_leftover_temporary_file_is_removed_on_load()
    {
        var s = new PreferenceStore(FilePath);
        s.SetInt("a", 1);
        s.Save();
        // An empty temporary file must be neither read as the store nor left in place.
        File.WriteAllBytes(s.TempPath, []);

        var r = new PreferenceStore(FilePath);

        Assert.False(File.Exists(r.TempPath));
        Assert.Equal(1, r.GetInt("a"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_is_not_finite_is_refused_and_the_next_save_works(float value)
    {
        var s = new PreferenceStore(FilePath, log);
        s.SetFloat("vol", 0.5f);
        // JSON has no number for NaN or infinity. The refused value leaves the earlier 0.5 in
        // place and logs one error.
        s.SetFloat("vol", value);
        Assert.Equal(0.5f, s.GetFloat("vol"));
        Assert.Single(errors);
        Assert.True(s.Save());
        Assert.Equal(0.5f, new PreferenceStore(FilePath).GetFloat("vol"));
    }
}
