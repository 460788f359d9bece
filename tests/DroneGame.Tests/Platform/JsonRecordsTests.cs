/*
 * Checks the JSON reader and writer for records against small classes declared here. Writing is
 * pinned down to exact text, in a regular form and a fresh-save form that differ in how null
 * strings appear. Reading is lenient about missing and unknown members but strict about syntax,
 * types, ranges, enum values and broken Unicode. Blank text gives null without an error, while bad
 * text makes Read throw and TryRead return false with a message, so the failure tests try both or
 * look at the message.
 */
using DroneGame.Platform.Json;

namespace DroneGame.Tests.Platform;

public class JsonRecordsTests
{
    // Shapes of the saved-game records, declared here so the serialiser is tested on its own.
    public class Save
    {
        public int Coins;
        public double PlayedTime;
        public string? TimeStamp;
        public string? PlayerName;
        public Scores? GameHighScore;
        public Scores? ARHighScore;
        /// <summary>
        /// Starts as an empty list, so a save text without this member reads back with an empty
        /// list and not null.
        /// </summary>
        public List<Drone> droneDetails = new();
    }

    public class Scores
    {
        public int timeRush;
        public int droneHunter;
        public int EndlessSurvival;
    }

    public class Drone
    {
        public float speed_acc;
        public float fireRange;
        public float Damage;
        public float Health;
        public int price;
        public bool IsPurchased;
        public string? path;
        public string? DroneName;
    }

    /// <summary>
    /// The static field and the property are here to be left out: only public instance fields are
    /// expected in the text.
    /// </summary>
    public class Mixed
    {
        public long Big;
        public float[] Values = [];
        public double D;
        public static int NotWritten = 7;
        public int Property { get; set; } = 3;
    }

    /// <summary>
    /// TimeStamp and path are left null on purpose, since null strings are where the two written
    /// forms part. The second drone brings a rounded fraction, an exponent and characters that need
    /// escaping.
    /// </summary>
    private static Save FreshSave() => new()
    {
        Coins = 500,
        PlayerName = "GuestPlayer",
        GameHighScore = new Scores(),
        ARHighScore = new Scores(),
        droneDetails =
        {
            new Drone { speed_acc = 5, fireRange = 0.25f, Damage = 10, Health = 100, price = 0, IsPurchased = true, DroneName = "A" },
            new Drone { speed_acc = 0.1f, fireRange = 1E+20f, Damage = -2, Health = 0, price = 250, DroneName = "B\"\\\n" },
        },
    };

    [Fact]
    public void Regular_form_is_compact_in_declaration_order_with_null_for_absent_strings()
    {
        // Compared as one exact string, so reordering the fields of a record changes the output
        // and breaks this test.
        string text = JsonRecords.Write(FreshSave());
        Assert.Equal(
            "{\"Coins\":500,\"PlayedTime\":0.0,\"TimeStamp\":null,\"PlayerName\":\"GuestPlayer\","
            + "\"GameHighScore\":{\"timeRush\":0,\"droneHunter\":0,\"EndlessSurvival\":0},"
            + "\"ARHighScore\":{\"timeRush\":0,\"droneHunter\":0,\"EndlessSurvival\":0},"
            + "\"droneDetails\":["
            + "{\"speed_acc\":5.0,\"fireRange\":0.25,\"Damage\":10.0,\"Health\":100.0,\"price\":0,\"IsPurchased\":true,\"path\":null,\"DroneName\":\"A\"},"
            + "{\"speed_acc\":0.1,\"fireRange\":1E+20,\"Damage\":-2.0,\"Health\":0.0,\"price\":250,\"IsPurchased\":false,\"path\":null,\"DroneName\":\"B\\\"\\\\\\n\"}"
            + "]}",
            text);
    }

    [Fact]
    public void Fresh_save_form_writes_absent_strings_as_empty_and_reads_back_apart_from_null()
    {
        string fresh = JsonRecords.Write(FreshSave(), JsonForm.FreshSave);
        Assert.Contains("\"TimeStamp\":\"\"", fresh);
        Assert.Contains("\"path\":\"\"", fresh);
        Assert.DoesNotContain("null", fresh);

        // The fresh form loses the difference between null and empty: what was null comes back as
        // "". The regular form keeps it, as the last lines show.
        Save back = JsonRecords.Read<Save>(fresh)!;
        Assert.Equal("", back.TimeStamp);
        Assert.Equal("", back.droneDetails[0].path);
        // Re-writing in the regular form keeps the empty strings empty.
        Assert.Contains("\"TimeStamp\":\"\"", JsonRecords.Write(back));

        Save fromNull = JsonRecords.Read<Save>(JsonRecords.Write(FreshSave()))!;
        Assert.Null(fromNull.TimeStamp);
    }

    /// <summary>
    /// Whole values keep a ".0" so that they still read as fractions. 0.1f must not be widened to
    /// double first, which would give 0.10000000149011612. Non-finite values have no JSON number,
    /// so they are written as quoted names.
    /// </summary>
    [Theory]
    [InlineData(5f, "5.0")]
    [InlineData(0f, "0.0")]
    [InlineData(0.25f, "0.25")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-2f, "-2.0")]
    [InlineData(1E+20f, "1E+20")]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Float_text_is_the_shortest_single_precision_form(float value, string expected)
    {
        Assert.Equal(expected, JsonNumberText.Float(value));
    }

    [Theory]
    [InlineData(234.0, "234.0")]
    [InlineData(0.1, "0.1")]
    [InlineData(-999.0, "-999.0")]
    [InlineData(1e300, "1E+300")]
    public void Double_text_is_the_shortest_double_form(double value, string expected)
    {
        Assert.Equal(expected, JsonNumberText.Double(value));
    }

    [Fact]
    public void Floats_round_trip_including_the_non_finite_values()
    {
        // The values sit at the edges of their types: the smallest and largest floats, a third
        // that cannot be written exactly, and the lowest long.
        var m = new Mixed { Big = long.MinValue, Values = [float.Epsilon, float.MaxValue, 1 / 3f, float.NaN, float.PositiveInfinity], D = Math.PI };
        string text = JsonRecords.Write(m);
        Assert.DoesNotContain("NotWritten", text);
        Assert.DoesNotContain("Property", text);
        Mixed back = JsonRecords.Read<Mixed>(text)!;
        Assert.Equal(m.Big, back.Big);
        // Elements are compared with Equals, which treats NaN as equal to itself, unlike the ==
        // operator.
        Assert.Equal(m.Values, back.Values);
        Assert.Equal(m.D, back.D);
    }

    [Fact]
    public void Reader_skips_unknown_members_and_keeps_defaults_for_missing_ones()
    {
        // The unknown members hold nested objects and arrays, so skipping one has to step over a
        // whole value and go on correctly with the member after it.
        string text = "{\"Coins\":7,\"extra\":{\"a\":[1,{\"b\":null}],\"c\":\"x\"},"
            + "\"droneDetails\":[{\"price\":3,\"colour\":[1,2,3],\"DroneName\":\"Z\"}],\"GameHighScore\":null}";
        Save save = JsonRecords.Read<Save>(text)!;
        Assert.Equal(7, save.Coins);
        Assert.Null(save.ARHighScore);     // missing nested record stays absent
        Assert.Null(save.GameHighScore);   // null gives an absent record
        Assert.Null(save.PlayerName);
        Drone d = Assert.Single(save.droneDetails);
        Assert.Equal(3, d.price);
        Assert.Equal("Z", d.DroneName);
        Assert.Null(d.path);
        // The unknown members are gone after the next write.
        Assert.DoesNotContain("colour", JsonRecords.Write(save));

        Save empty = JsonRecords.Read<Save>("{}")!;
        Assert.Empty(empty.droneDetails);  // missing list keeps the new record's empty list
    }

    /// <summary>
    /// A lone byte order mark counts as blank, and so does the literal null. A caller must
    /// therefore expect a null record even when nothing is thrown.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   \r\n\t ")]
    [InlineData("\uFEFF")]
    [InlineData("null")]
    public void Blank_text_gives_no_record_without_an_error(string? text)
    {
        Assert.Null(JsonRecords.Read<Save>(text));
    }

    /// <summary>
    /// Each text fails for one kind of reason. Numbers are checked against the field's own type:
    /// 1e39 would fit a double but not the float speed_acc, whose limit is about 3.4E+38, and 1e400
    /// is too large even for a double. The deep nesting must end in an ordinary error, because a
    /// stack overflow cannot be caught in .NET and would end the process.
    /// </summary>
    public static TheoryData<string> Garbage => new()
    {
        "{\"Coins\":5",                                  // truncated
        "{\"Coins\":5,\"droneDetails\":[{\"price\":1},", // truncated inside the list
        "<html><body>Error</body></html>",               // not JSON
        "[1,2,3]",                                       // not an object
        "\"text\"",
        "42",
        "{\"Coins\":\"five\"}",                          // wrong types
        "{\"Coins\":5.5}",
        "{\"Coins\":null}",
        "{\"PlayerName\":12}",
        "{\"GameHighScore\":[1]}",
        "{\"droneDetails\":{}}",
        "{\"droneDetails\":[7]}",
        "{\"droneDetails\":[{\"IsPurchased\":1}]}",
        "{\"Coins\":99999999999999999999999}",           // huge numbers
        "{\"PlayedTime\":1e400}",
        "{\"droneDetails\":[{\"speed_acc\":1e39}]}",
        "{\"droneDetails\":[{\"speed_acc\":\"fast\"}]}",
        "{\"Coins\":5,}",                                // trailing comma
        "{'Coins':5}",
        "{\"Coins\":5} {\"Coins\":6}",                   // two values
        new string('[', 10000) + new string(']', 10000), // deep nesting
        "{\"x\":" + new string('[', 500) + new string(']', 500) + "}",
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void Bad_input_raises_a_catchable_read_error(string text)
    {
        Assert.Throws<JsonReadException>(() => JsonRecords.Read<Save>(text));
        Assert.False(JsonRecords.TryRead<Save>(text, out Save? record, out string? error));
        // No half-filled record is handed out, even where valid members such as Coins came before
        // the error.
        Assert.Null(record);
        Assert.False(string.IsNullOrEmpty(error));
    }

    /// <summary>
    /// The theory passes the name of a case, and the broken text itself is built inside the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenUnicode.All), MemberType = typeof(BrokenUnicode))]
    public void An_unpaired_surrogate_anywhere_in_the_text_is_a_read_error(string brokenCase)
    {
        string s = BrokenUnicode.Text(brokenCase);
        // The fourth text puts the bad character in a member the record does not have, so skipped
        // content must be checked as well.
        string[] texts =
        [
            "{\"PlayerName\":\"" + s + "\"}",                             // a string member
            "{\"droneDetails\":[{\"DroneName\":\"" + s + "\"}]}",        // a string inside a list
            "{\"" + s + "\":1}",                                          // a member name
            "{\"extra\":[{\"note\":\"" + s + "\"}],\"Coins\":1}",        // inside a member that is skipped
        ];
        foreach (string text in texts)
        {
            // The text is passed as the assertion message, to show which of the four positions
            // failed.
            Assert.False(JsonRecords.TryRead<Save>(text, out Save? record, out string? error), text);
            Assert.Null(record);
            Assert.Contains("surrogate", error);
        }
    }

    [Fact]
    public void Surrogate_pairs_read_back_and_a_lone_surrogate_in_memory_is_written_as_the_replacement_character()
    {
        // Two escapes join into one character: 0xD83D and 0xDE00 give 0x10000 + 0x3D * 0x400 +
        // 0x200 = 0x1F600. The next line reads the same character unescaped.
        Assert.Equal("\U0001F600 \u00e9", JsonRecords.Read<Save>("{\"PlayerName\":\"\\ud83d\\ude00 \\u00e9\"}")!.PlayerName);
        Assert.Equal("\U0001F600", JsonRecords.Read<Save>("{\"PlayerName\":\"\U0001F600\"}")!.PlayerName);

        string text = JsonRecords.Write(new Save { PlayerName = "A\ud800B\udc00\U0001F600" });
        Assert.Contains("\"PlayerName\":\"A\uFFFDB\uFFFD\U0001F600\"", text);
        Assert.Equal("A\uFFFDB\uFFFD\U0001F600", JsonRecords.Read<Save>(text)!.PlayerName);
    }

    public enum Shape { Box, Sphere, Capsule }

    /// <summary>
    /// The byte underneath makes wrap-round possible: cast without a check, 257 and -255 would both
    /// turn into 1, which is On.
    /// </summary>
    public enum Small : byte { Off, On }

    /// <summary>
    /// With flags, a value is valid when it is made up of defined bits: 3 is Left and Right
    /// together, while 4 has no name.
    /// </summary>
    [Flags]
    public enum Sides { None = 0, Left = 1, Right = 2 }

    public class Part
    {
        public Shape shape;
        public Small small;
        public Sides sides;
    }

    /// <summary>
    /// The last case gives only one member, so the other two keep their zero values, Box and Off.
    /// </summary>
    [Theory]
    [InlineData("{\"shape\":2,\"small\":1,\"sides\":3}", Shape.Capsule, Small.On, Sides.Left | Sides.Right)]
    [InlineData("{\"shape\":\"Sphere\",\"small\":\"On\",\"sides\":\"Right\"}", Shape.Sphere, Small.On, Sides.Right)]
    [InlineData("{\"sides\":0}", Shape.Box, Small.Off, Sides.None)]
    public void Enums_read_from_defined_numbers_and_names(string text, Shape shape, Small small, Sides sides)
    {
        Part part = JsonRecords.Read<Part>(text)!;
        Assert.Equal((shape, small, sides), (part.shape, part.small, part.sides));
        Assert.Equal(part.shape, JsonRecords.Read<Part>(JsonRecords.Write(part))!.shape);
    }

    /// <summary>
    /// Enum.Parse would accept "99" and "Box, Sphere", so name matching has to be stricter than
    /// that. The number 9223372036854775808 is one more than a long can hold.
    /// </summary>
    [Theory]
    [InlineData("{\"shape\":99}")]
    [InlineData("{\"shape\":-1}")]
    [InlineData("{\"shape\":3}")]
    [InlineData("{\"shape\":\"99\"}")]
    [InlineData("{\"shape\":\"Box, Sphere\"}")]
    [InlineData("{\"shape\":\"Cone\"}")]
    [InlineData("{\"shape\":1.5}")]
    [InlineData("{\"shape\":9223372036854775808}")]
    [InlineData("{\"small\":257}")]          // would wrap round to On
    [InlineData("{\"small\":-255}")]
    [InlineData("{\"sides\":4}")]            // a flag no one defined
    public void An_undefined_enum_value_is_a_read_error(string text)
    {
        Assert.False(JsonRecords.TryRead<Part>(text, out Part? part, out string? error));
        Assert.Null(part);
        Assert.False(string.IsNullOrEmpty(error));
    }

    public class Unsupported
    {
        public Dictionary<string, int> Map = new();
    }

    [Fact]
    public void Member_types_without_a_json_form_are_refused_rather_than_written_wrongly()
    {
        // The empty dictionary still throws, so the refusal depends on the type of the member and
        // not on its content.
        Assert.Throws<NotSupportedException>(() => JsonRecords.Write(new Unsupported()));
    }

    [Fact]
    public void Member_names_match_case_sensitively_and_a_repeated_member_takes_the_last_value()
    {
        // "coins" is skipped as an unknown member, so its 9 is never used. Of the two "Coins"
        // values, the later 2 replaces the 1.
        Save save = JsonRecords.Read<Save>("{\"coins\":9,\"Coins\":1,\"Coins\":2}")!;
        Assert.Equal(2, save.Coins);
    }
}
