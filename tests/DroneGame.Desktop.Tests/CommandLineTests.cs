using DroneGame.Desktop.Hosting;
using DroneGame.Desktop.Input;

namespace DroneGame.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var o = CommandLine.Parse(["--frames", "120", "--screenshot", "out/shot.png", "--script", "s.txt", "--scene", "Lobby",
            "--data-dir", "/tmp/d", "--fixed-step", "--size", "800x600", "--maker-host", "content.example", "--cloud-account", "Ace One"], out var error);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/shot.png", o.ScreenshotPath);
        Assert.Equal("s.txt", o.ScriptPath);
        Assert.Equal("Lobby", o.Scene);
        Assert.Equal("/tmp/d", o.DataDir);
        Assert.Equal("content.example", o.MakerHost);
        Assert.Equal("Ace One", o.CloudAccount);
        Assert.Null(CommandLine.Parse([], out _)!.CloudAccount);
        Assert.True(o.FixedStep);
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.False(o.Help);
        Assert.True(CommandLine.Parse(["--help"], out _)!.Help);
    }

    [Theory]
    [InlineData(new[] { "--frames" }, "needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--frames", "-5" }, "whole number")]
    [InlineData(new[] { "--frames", "ten" }, "whole number")]
    [InlineData(new[] { "--screenshot", "--fixed-step" }, "needs a value")]
    [InlineData(new[] { "--size", "12x9000" }, "WIDTHxHEIGHT")]
    [InlineData(new[] { "--fly" }, "unknown option '--fly'")]
    [InlineData(new[] { "--cloud-account" }, "needs a value")]
    [InlineData(new[] { "--cloud-account", " " }, "needs an account name")]
    public void Bad_options_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_script_runs_its_steps_at_the_frames_it_names()
    {
        var script = InputScript.Parse(
        [
            "# open the menu and type a name",
            "wait 2",
            "click 100 50   # bottom-left pixels",
            "key escape",
            "frame 10",
            "down 5.5 6",
            "move 7 8",
            "up 7 8",
            "keydown W",
            "wait 3",
            "keyup W",
            "text Ace One",
        ]);
        var steps = script.Steps.Select(s => (s.Frame, s.Action)).ToArray();
        Assert.Equal(
        [
            (3, ScriptAction.Down), (3, ScriptAction.KeyDown), (4, ScriptAction.Up), (4, ScriptAction.KeyUp),
            (10, ScriptAction.Down), (10, ScriptAction.Move), (10, ScriptAction.Up), (10, ScriptAction.KeyDown),
            (13, ScriptAction.KeyUp), (13, ScriptAction.Text),
        ], steps);
        Assert.Equal("ESCAPE", script.Steps[1].Text);
        Assert.Equal("Ace One", script.Steps[^1].Text);
        Assert.Equal(13, script.LastFrame);
        Assert.True(script.TryNext(3, out var first) && first.X == 100 && first.Y == 50);
        Assert.True(script.TryNext(3, out _));
        Assert.False(script.TryNext(3, out _));
    }

    [Theory]
    [InlineData("jump 1 2", "unknown step 'jump'")]
    [InlineData("click 10", "'X Y'")]
    [InlineData("wait soon", "whole number")]
    [InlineData("frame 0", "count from 1")]
    [InlineData("key NOPE", "unknown key 'NOPE'")]
    [InlineData("text", "needs the characters")]
    public void Bad_script_lines_name_the_line_and_the_fault(string line, string reason)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(["wait 1", line], "moves.txt"));
        Assert.Contains("moves.txt line 2", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
