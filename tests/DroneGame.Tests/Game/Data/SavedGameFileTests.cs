/*
 * Checks the local save file byte for byte, using a real temporary folder. Text made by
 * SavedGameText goes in through SaveGameToLocalJson, and the tests then read the file directly or
 * through ReadSavedGame. They cover the exact layout, null against empty strings, tolerance of
 * unknown members, the keeping of unreadable files and the recomputed played time. No test here
 * runs a frame, so the store's methods are called directly rather than through a launch.
 */
using DroneGame.Engine;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Data;
using DroneGame.Platform.Files;
using DroneGame.Tests.Engine;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Data;

public sealed class SavedGameFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly EngineHarness _h = new();
    private readonly NewSavedGamesManager _store;

    public SavedGameFileTests()
    {
        // The data folder must be registered before the store is used, since it decides where
        // gameData.json is read and written.
        _h.World.Services.Set(new DataFolder(_folder.Path));
        _store = _h.Spawn("ManagerMain").Add<NewSavedGamesManager>();
    }

    public void Dispose() => _folder.Dispose();

    private string SavePath => _folder.File("gameData.json");

    /// <summary>
    /// The two strings are parameters because null is where a fresh save and a rebuilt one differ.
    /// PlayedTime is left at its default of 0.
    /// </summary>
    private static droneJson TwoDroneSave(string? timeStamp, string? path) => new()
    {
        Coins = 500,
        TimeStamp = timeStamp,
        PlayerName = "GuestPlayer",
        GameHighScore = new highScore(),
        ARHighScore = new highScore(),
        droneDetails =
        {
            new droneData { speed_acc = 5, fireRange = 0.25f, Damage = 40, Health = 100, price = 0, IsPurchased = true, path = path, DroneName = "Hornet" },
            new droneData { speed_acc = 7.5f, fireRange = 60, Damage = 55, Health = 80, price = 300, IsPurchased = false, path = path, DroneName = "Kestrel" },
        },
    };

    private const string Scores = "{\"timeRush\":0,\"droneHunter\":0,\"EndlessSurvival\":0}";

    /// <summary>
    /// Fixes member order, the absence of blanks and the number format: floats keep a decimal part
    /// (5 becomes 5.0) while whole-number members such as price do not. The argument is raw JSON,
    /// either a quoted empty string or the word null, and fills TimeStamp and both paths.
    /// </summary>
    private static string ExpectedFile(string stringValue) =>
        "{\"Coins\":500,\"PlayedTime\":0.0,\"TimeStamp\":" + stringValue + ",\"PlayerName\":\"GuestPlayer\","
        + "\"GameHighScore\":" + Scores + ",\"ARHighScore\":" + Scores + ",\"droneDetails\":["
        + "{\"speed_acc\":5.0,\"fireRange\":0.25,\"Damage\":40.0,\"Health\":100.0,\"price\":0,\"IsPurchased\":true,\"path\":" + stringValue + ",\"DroneName\":\"Hornet\"},"
        + "{\"speed_acc\":7.5,\"fireRange\":60.0,\"Damage\":55.0,\"Health\":80.0,\"price\":300,\"IsPurchased\":false,\"path\":" + stringValue + ",\"DroneName\":\"Kestrel\"}]}";

    [Fact]
    public void A_fresh_save_reaches_the_file_with_empty_strings_and_a_rebuilt_one_with_nulls()
    {
        // Both writers get the same record with null strings, so the difference in the file comes
        // from WriteFresh against Write alone.
        _store.SaveGameToLocalJson(SavedGameText.WriteFresh(TwoDroneSave(null, null)));
        Assert.Equal(ExpectedFile("\"\""), File.ReadAllText(SavePath));

        _store.SaveGameToLocalJson(SavedGameText.Write(TwoDroneSave(null, null)));
        Assert.Equal(ExpectedFile("null"), File.ReadAllText(SavePath));
    }

    [Fact]
    public void The_file_is_utf8_without_a_byte_order_mark_and_no_temporary_file_is_left()
    {
        _store.SaveGameToLocalJson(SavedGameText.Write(TwoDroneSave(null, null)));
        byte[] bytes = File.ReadAllBytes(SavePath);
        // A byte order mark would put 0xEF first instead of the brace.
        Assert.Equal((byte)'{', bytes[0]);
        // Comparing the whole folder listing makes a leftover temporary file fail the test.
        Assert.Equal(new[] { SavePath }, Directory.GetFiles(_folder.Path));
        Assert.True(_h.World.Log.Contains("Tovrin Local Json saved successfully at " + SavePath));
    }

    [Fact]
    public void Null_and_empty_strings_stay_apart_through_a_read_and_a_write()
    {
        File.WriteAllText(SavePath, "{\"Coins\":3,\"PlayerName\":\"\",\"TimeStamp\":null}");
        droneJson record = _store.ReadSavedGame()!;
        Assert.Equal("", record.PlayerName);
        Assert.Null(record.TimeStamp);

        _store.SaveGameToLocalJson(SavedGameText.Write(record));
        string text = File.ReadAllText(SavePath);
        Assert.Contains("\"TimeStamp\":null,\"PlayerName\":\"\"", text);
    }

    [Fact]
    public void Unknown_members_are_read_past_and_dropped_at_the_next_write_and_missing_ones_keep_defaults()
    {
        // The unknown members sit at two levels, one of them a nested object with an array, so the
        // reader has to skip whole values and not just simple ones.
        File.WriteAllText(SavePath,
            "{\"Coins\":120,\"Future\":{\"deep\":[1,2,{\"x\":null}]},\"GameHighScore\":{\"timeRush\":9},"
            + "\"droneDetails\":[{\"DroneName\":\"Hornet\",\"skin\":\"red\",\"price\":50}]}");
        droneJson record = _store.ReadSavedGame()!;

        Assert.Equal(120, record.Coins);
        // A missing record stays null, but a missing number inside a record that is present reads
        // as 0, as EndlessSurvival shows.
        Assert.Null(record.ARHighScore);
        Assert.Equal(9, record.GameHighScore!.timeRush);
        Assert.Equal(0, record.GameHighScore.EndlessSurvival);
        Assert.Equal("Hornet", Assert.Single(record.droneDetails).DroneName);

        _store.SaveGameToLocalJson(SavedGameText.Write(record));
        string text = File.ReadAllText(SavePath);
        Assert.DoesNotContain("skin", text);
        Assert.DoesNotContain("Future", text);
        Assert.Contains("\"ARHighScore\":null", text);
    }

    [Fact]
    public void A_missing_file_and_an_empty_file_give_no_record_but_only_the_empty_one_is_present()
    {
        Assert.False(_store.LocalJsonCheck());
        Assert.Null(_store.ReadSavedGame());
        Assert.True(_h.World.Log.Contains("Tovrin Local File not found"));

        File.WriteAllText(SavePath, "");
        // Presence is judged by the file existing, not by its content, so a caller must still
        // handle a null record after LocalJsonCheck returns true.
        Assert.True(_store.LocalJsonCheck());
        Assert.Null(_store.ReadSavedGame());
        Assert.True(_h.World.Log.Contains("Tovrin localPath " + SavePath));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("{not json")]
    public void A_text_that_gives_no_record_writes_nothing(string text)
    {
        // A valid save is put in place first, so the exact comparison below would reveal any
        // rewrite, even one that only added default members.
        File.WriteAllText(SavePath, "{\"Coins\":7}");
        _store.SaveGameToLocalJson(text);
        Assert.Equal("{\"Coins\":7}", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The last two cases follow JSON's grammar but hold an escape that is half of a surrogate
    /// pair. The final one has it in the name of an unknown member, so skipping unknown members
    /// must not hide it.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\":12,\"PlayerName\":\"Ada\"")]           // cut short by a crash of another program
    [InlineData("<html>not a save</html>")]
    [InlineData("{\"Coins\":\"many\"}")]                         // JSON, but not a saved game
    [InlineData("{\"Coins\":12,\"PlayerName\":\"Ada\\ud800\"}")]   // a lone surrogate escape
    [InlineData("{\"Coins\":12,\"\\udc00\":1}")]
    public void A_save_file_that_cannot_be_read_is_kept_aside_before_anything_replaces_it(string broken)
    {
        File.WriteAllText(SavePath, broken);

        Assert.Null(_store.ReadSavedGame());
        // Reading alone leaves the broken file where it is; the copy is made only when a later
        // write is about to replace it.
        Assert.Equal(broken, File.ReadAllText(SavePath));
        Assert.True(_h.World.Log.Contains("Tovrin Local save file is not a readable saved game", LogLevel.Warning));

        _store.SaveGameToLocalJson(SavedGameText.WriteFresh(TwoDroneSave(null, null)));
        Assert.Equal(broken, File.ReadAllText(SavePath + ".unreadable"));
        Assert.Equal(ExpectedFile("\"\""), File.ReadAllText(SavePath));

        // A second broken file does not overwrite the first copy.
        File.WriteAllText(SavePath, "garbage");
        _store.SaveGameToLocalJson(SavedGameText.Write(TwoDroneSave(null, null)));
        Assert.Equal(broken, File.ReadAllText(SavePath + ".unreadable"));
        // The suffix gets a number when the plain name is taken, starting at 2, so each broken
        // text survives under its own name.
        Assert.Equal("garbage", File.ReadAllText(SavePath + ".unreadable-2"));
    }

    [Fact]
    public void A_broken_character_in_a_name_built_in_memory_is_saved_as_a_replacement_character()
    {
        droneJson record = TwoDroneSave(null, null);
        // A high surrogate with no partner has no UTF-8 form, so the write puts U+FFFD in its
        // place.
        record.PlayerName = "Ada" + (char)0xD800;
        _store.SaveGameToLocalJson(SavedGameText.Write(record));
        Assert.Equal("Ada\uFFFD", _store.ReadSavedGame()!.PlayerName);

        // The same character in a text handed to the local write is a text that gives no record.
        _store.SaveGameToLocalJson("{\"Coins\":1,\"PlayerName\":\"" + (char)0xDC00 + "\"}");
        // The refused text left the earlier file alone, so the previous name is still read back.
        Assert.Equal("Ada\uFFFD", _store.ReadSavedGame()!.PlayerName);
        Assert.True(_h.World.Log.Contains("Tovrin Local save not written", LogLevel.Warning));
    }

    [Theory]
    [InlineData(234.4f, "234.0")]
    [InlineData(999.5f, "0.0")]
    [InlineData(-1.5f, "-2.0")]
    public void Each_local_write_recomputes_the_played_time_from_the_installed_time_preference(float installed, string written)
    {
        // The preferences are registered after the store was created, so the store has to look
        // them up when it writes.
        var preferences = new PreferenceStore(_folder.Path, _h.World.Log);
        preferences.WriteFloat(NewSavedGamesManager.InstalledTimeKey, installed);
        _h.World.Services.Set(preferences);

        // The 77.0 in the text must not reach the file, because the preference decides the played
        // time.
        _store.SaveGameToLocalJson("{\"Coins\":1,\"PlayedTime\":77.0}");

        // The comma after the number pins its whole text, so 234.0 cannot match a longer value.
        Assert.StartsWith("{\"Coins\":1,\"PlayedTime\":" + written + ",", File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The value is rounded first and then reduced modulo 1000: 999.5 becomes 1000 and leaves 0,
    /// 123456.7 becomes 123457 and leaves 457, and -1.5 becomes -2 with its sign kept. NaN and
    /// infinity give 0 instead of spreading into the file.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(234.4f, 234.0)]
    [InlineData(999.5f, 0.0)]
    [InlineData(61.5f, 62.0)]
    [InlineData(-1.5f, -2.0)]
    [InlineData(123456.7f, 457.0)]
    [InlineData(float.NaN, 0.0)]
    [InlineData(float.PositiveInfinity, 0.0)]
    public void Played_time_is_the_rounded_milliseconds_modulo_a_second_keeping_the_sign(float installed, double expected)
    {
        Assert.Equal(expected, PlayedTimeRule.FromInstalledTime(installed));
    }
}
