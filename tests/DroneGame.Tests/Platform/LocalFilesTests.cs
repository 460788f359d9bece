/*
 * Checks how LocalFiles reads, replaces and cleans up files on a real disk, and how DataFolder
 * chooses its folder. Each disk test works in its own TempFolder and uses System.IO.File to plant
 * or inspect exact content, so LocalFiles is not judged only by itself. Interrupted and
 * overlapping writes are staged through WriteThroughTemporary: its callback receives the open
 * stream, so a test can throw, or start another write, before the new content takes the target's
 * place.
 */
using System.Text;
using DroneGame.Platform.Files;

namespace DroneGame.Tests.Platform;

public class LocalFilesTests
{
    [Fact]
    public void Write_replaces_the_whole_file_as_utf8_without_a_byte_order_mark()
    {
        using var dir = new TempFolder();
        string path = dir.File("sub/gameData.json");
        Assert.False(LocalFiles.Exists(path));
        Assert.Null(LocalFiles.ReadAllText(path));

        LocalFiles.WriteAllText(path, "a much longer first text ü");
        // The second text is shorter on purpose: 2 bytes against 27. A write that reused the file
        // without cutting it would leave the tail of the first text behind.
        LocalFiles.WriteAllText(path, "é");
        byte[] bytes = System.IO.File.ReadAllBytes(path);
        // GetBytes adds no byte order mark, so the file must hold exactly C3 A9; a mark would make
        // it five bytes.
        Assert.Equal(Encoding.UTF8.GetBytes("é"), bytes);
        Assert.Equal("é", LocalFiles.ReadAllText(path));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!)); // no temporary file left behind
    }

    [Fact]
    public void An_empty_file_counts_as_present()
    {
        using var dir = new TempFolder();
        string path = dir.File("gameData.json");
        System.IO.File.WriteAllBytes(path, []);
        Assert.True(LocalFiles.Exists(path));
        // Empty and absent must stay distinct: zero bytes read as "", while a path with no file
        // reads as null.
        Assert.Equal("", LocalFiles.ReadAllText(path));
    }

    [Fact]
    public void A_write_that_dies_midway_leaves_the_previous_file_whole()
    {
        using var dir = new TempFolder();
        string path = dir.File("gameData.json");
        LocalFiles.WriteAllText(path, "{\"Coins\":500}");

        byte[] next = Encoding.UTF8.GetBytes("{\"Coins\":900,\"PlayerName\":\"a long name to cut in half\"}");
        Assert.Throws<IOException>(() => LocalFiles.WriteThroughTemporary(path, stream =>
        {
            // Only half of the JSON is written and flushed before the throw, so a write straight
            // into the target would leave it cut short.
            stream.Write(next, 0, next.Length / 2);
            stream.Flush();
            throw new IOException("simulated crash: storage gone");
        }));

        Assert.Equal("{\"Coins\":500}", LocalFiles.ReadAllText(path));
        // The single remaining file shows that the failed write also removed its temporary.
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    [Theory]
    [InlineData(".gameData.json.tmp")]            // the temporary of a write killed before its move
    [InlineData(".gameData.json.3f9a0c1e.tmp")]   // temporaries of killed writes under earlier, one-off names
    [InlineData(".gameData.json.00000000.tmp")]
    public void Temporaries_left_by_killed_writes_of_the_file_are_gone_after_the_next_write(string leftover)
    {
        using var dir = new TempFolder();
        string path = dir.File("gameData.json");
        System.IO.File.WriteAllText(path, "{\"Coins\":500}");
        System.IO.File.WriteAllText(dir.File(leftover), "{\"Coins\":9");
        // These must survive the clean-up: two are temporaries of another file and one carries no
        // target name, so matching on ".tmp" alone would delete too much.
        string[] others = [".prefs.json.3f9a0c1e.tmp", ".prefs.json.tmp", "notes.tmp"];
        foreach (string other in others)
            System.IO.File.WriteAllText(dir.File(other), "not this file's");

        for (int i = 0; i < 3; i++)
            LocalFiles.WriteAllText(path, "{\"Coins\":" + i + "}");

        Assert.Equal("{\"Coins\":2}", LocalFiles.ReadAllText(path));
        // Ordinal order puts '.' before letters, and "3" before "t", which gives both .prefs
        // names, then gameData.json, then notes.tmp.
        Assert.Equal([others[0], others[1], "gameData.json", others[2]], Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_second_writer_of_the_same_file_fails_without_touching_the_first_ones_temporary()
    {
        using var dir = new TempFolder();
        string path = dir.File("gameData.json");
        LocalFiles.WriteAllText(path, "{\"Coins\":500}");

        Exception? second = null;
        LocalFiles.WriteThroughTemporary(path, stream =>
        {
            stream.Write("{\"Coins\":1}"u8);
            // Runs while the outer write still holds its temporary open. Record.Exception keeps
            // the failure inside the callback, so the outer write can go on and finish with 1.
            second = Record.Exception(() => LocalFiles.WriteAllText(path, "{\"Coins\":2}"));
        });

        Assert.IsAssignableFrom<IOException>(second);
        Assert.Equal("{\"Coins\":1}", LocalFiles.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(dir.Path));
    }

    [Fact]
    public void A_refused_write_fails_the_caller()
    {
        using var dir = new TempFolder();
        string blocker = dir.File("notAFolder");
        System.IO.File.WriteAllText(blocker, "x");
        // The parent is a plain file, so no folder can exist there. ThrowsAny also accepts
        // subclasses of IOException, so the exact type is left open.
        Assert.ThrowsAny<IOException>(() => LocalFiles.WriteAllText(Path.Combine(blocker, "gameData.json"), "{}"));
    }

    [Fact]
    public void Data_folder_comes_from_the_option_or_the_xdg_data_home()
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/data/home", ["HOME"] = "/home/p" };
        // The environment comes in as a lookup function, so the test neither reads nor changes the
        // variables of the process.
        Assert.Equal("/data/home/DroneGame", DataFolder.FromArguments([], environment: k => env.GetValueOrDefault(k)).Path);
        Assert.Equal("/tmp/x", DataFolder.FromArguments(["--data-dir", "/tmp/x"], environment: k => env.GetValueOrDefault(k)).Path);
        Assert.Equal("/tmp/y", DataFolder.FromArguments(["--fast", "--data-dir=/tmp/y"]).Path);

        // A relative XDG_DATA_HOME is passed over, and the folder is then built from HOME plus
        // .local/share.
        env["XDG_DATA_HOME"] = "relative/ignored";
        Assert.Equal("/home/p/.local/share/DroneGame", DataFolder.Default(environment: k => env.GetValueOrDefault(k)).Path);
        Assert.Equal("/tmp/x/gameData.json", new DataFolder("/tmp/x").FilePath("gameData.json"));
    }
}
