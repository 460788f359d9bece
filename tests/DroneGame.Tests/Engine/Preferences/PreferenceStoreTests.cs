/*
 * Checks that the preference store keeps typed values on disk and copes with missing, damaged or
 * unwritable files. Each test works in a temporary folder of its own, which Dispose removes, and
 * reads warnings and errors from a shared EngineLog. Open builds a new store over that same
 * folder, so a value read through a second store must have come from the file and not from the
 * memory of the first.
 */
using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.Preferences;

namespace DroneGame.Tests.Engine.Preferences;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Tests that need a file in place before the store opens have to
    /// create the folder themselves.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog _log = new() { EchoToConsole = false };

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private PreferenceStore Open() => new(_folder, _log);

    [Fact]
    public void Values_survive_a_reload()
    {
        var store = Open();
        store.WriteFloat("music", -12.75f);
        store.WriteFloat("effects", -20f);
        // This is the smallest normal float, which is lost if too few digits are written, and the
        // NaN below has no number form in JSON. Both must come back as they were.
        store.WriteFloat("tiny", 1.1754944E-38f);
        store.WriteFloat("odd", float.NaN);
        store.WriteInt("ARSupport", 1);
        store.WriteString("controls", "Auto");
        store.WriteString("name \"quoted\"\n", "ünï 🚁");
        store.WriteString("ARTutorial", "False");
        store.Remove("ARTutorial");

        var again = Open();
        Assert.Equal(-12.75f, again.ReadFloat("music"));
        Assert.Equal(-20f, again.ReadFloat("effects"));
        Assert.Equal(1.1754944E-38f, again.ReadFloat("tiny"));
        Assert.True(float.IsNaN(again.ReadFloat("odd")));
        Assert.Equal(1, again.ReadInt("ARSupport"));
        Assert.Equal("Auto", again.ReadString("controls"));
        Assert.Equal("ünï 🚁", again.ReadString("name \"quoted\"\n"));
        Assert.False(again.Contains("ARTutorial"));
        // Eight keys were written and one was removed, which leaves seven.
        Assert.Equal(7, again.Count);
        Assert.Empty(_log.Lines);
        Assert.False(File.Exists(again.FilePath + ".tmp"));
    }

    [Fact]
    public void Missing_keys_and_other_kinds_read_as_the_fallback()
    {
        var store = Open();
        store.WriteInt("count", 3);
        Assert.Equal("", store.ReadString("sensitivity"));
        Assert.Equal(0f, store.ReadFloat("InstalledTime"));
        Assert.Equal(5f, store.ReadFloat("InstalledTime", 5f));
        // The key exists but holds an int, so reading it as a float gives the fallback 0 and not a
        // converted 3.
        Assert.Equal(0f, store.ReadFloat("count"));
        store.WriteString("count", "three"); // another kind replaces the value
        Assert.Equal(0, store.ReadInt("count"));
        Assert.Equal("three", Open().ReadString("count"));
    }

    [Fact]
    public void Each_write_reaches_the_file_at_once_in_invariant_form()
    {
        // The invariant culture is read-only, so a clone is changed to use a decimal comma. A
        // store that formats with the current culture would then write -0,5.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            var store = Open();
            store.WriteFloat("music", -0.5f);
            string text = File.ReadAllText(store.FilePath);
            Assert.Contains("-0.5", text);
            Assert.DoesNotContain("-0,5", text);
            Assert.Equal(-0.5f, Open().ReadFloat("music"));
        }
        finally
        {
            // The current culture outlives the test on its thread, so it is put back even when an
            // assertion fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Well-formed JSON can count as corrupt too: a list at the root, an unknown kind, a string
    /// under "int" or version 9 is treated like cut-off text.
    /// </summary>
    [Theory]
    [InlineData("{ \"version\": 1, \"values\": { \"music\": { \"float\": ")]
    [InlineData("not json at all")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"version\": 1, \"values\": { \"music\": { \"double\": 3 } } }")]
    [InlineData("{ \"version\": 1, \"values\": { \"music\": { \"int\": \"x\" } } }")]
    [InlineData("{ \"version\": 9, \"values\": {} }")]
    [InlineData("\u0000\u0001\u00ff")]
    public void A_corrupt_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, PreferenceStore.DefaultFileName);
        File.WriteAllText(path, content);

        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.True(_log.Contains("corrupt", LogLevel.Warning));
        string aside = Path.Combine(_folder, "preferences.corrupt.json");
        Assert.Equal(content, File.ReadAllText(aside));

        // Saving after the recovery starts a new main file and must leave the copy set aside as it
        // was.
        store.WriteString("controls", "Manual");
        Assert.Equal("Manual", Open().ReadString("controls"));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_second_corrupt_file_does_not_replace_the_first_one_kept()
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, PreferenceStore.DefaultFileName);
        File.WriteAllText(path, "first");
        // Open is called only for its effect: it moves the bad file aside, which frees the main
        // path for the second one.
        Open();
        File.WriteAllText(path, "second");
        Open();
        Assert.Equal("first", File.ReadAllText(Path.Combine(_folder, "preferences.corrupt.json")));
        Assert.Equal("second", File.ReadAllText(Path.Combine(_folder, "preferences.corrupt-1.json")));
    }

    [Fact]
    public void A_failed_write_is_reported_and_the_value_still_reads_in_this_run()
    {
        // A file now holds the folder's path, so the store cannot create its folder and the save
        // fails. The test deletes this file itself because Dispose only removes a directory.
        File.WriteAllText(_folder, "a file where the folder should be");
        try
        {
            var store = Open();
            store.WriteString("controls", "Auto");
            Assert.Equal("Auto", store.ReadString("controls"));
            Assert.True(_log.Contains("could not be saved", LogLevel.Error));
        }
        finally
        {
            File.Delete(_folder);
        }
    }

    [Fact]
    public void A_left_over_temporary_file_is_ignored()
    {
        var store = Open();
        store.WriteInt("ARSupport", 0);
        File.WriteAllText(store.FilePath + ".tmp", "half a fi");
        // The fallback of 7 differs from the stored 0, so getting 0 proves that the value came
        // from the main file.
        Assert.Equal(0, Open().ReadInt("ARSupport", 7));
        Assert.True(Open().Contains("ARSupport"));
    }
}
