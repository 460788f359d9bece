using System.Globalization;
using DroneGame.Game.Hosting.Scripts;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>Reading scripts: every step's form, and a bad line refused with its number and the fault.</summary>
public sealed class GameScriptTests
{
    /// <summary>The parts of a step that its kind uses, in a short line.</summary>
    private static string Describe(ScriptStep s)
    {
        var parts = new List<string> { s.Kind.ToString() };
        if (s.Text.Length > 0) parts.Add("text=[" + s.Text + "]");
        if (s.Kind is StepKind.Move or StepKind.Down or StepKind.Up or StepKind.Click)
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"at={s.At.X},{s.At.Y}"));
        if (s.Kind is StepKind.Wait or StepKind.Frame) parts.Add("count=" + s.Count);
        if (s.Kind is StepKind.Key or StepKind.KeyDown or StepKind.KeyUp) parts.Add("key=" + s.Key);
        return string.Join(" ", parts);
    }

    public static TheoryData<string, string> Steps => new()
    {
        { "wait 12", "Wait count=12" },
        { "frame 30", "Frame count=30" },
        { "move 10.5 -3", "Move at=10.5,-3" },
        { "down 100 50", "Down at=100,50" },
        { "up 100 50", "Up at=100,50" },
        { "click 767 105   # the save button", "Click at=767,105" },
        { "keydown w", "KeyDown key=W" },
        { "keyup LEFT", "KeyUp key=LeftArrow" },
        { "key ESC", "Key key=Escape" },
        { "text Ace One", "Text text=[Ace One]" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_step_is_read_with_its_arguments(string line, string expected)
    {
        var script = GameScript.Parse(["# a comment", "", line], "steps.txt");
        var step = Assert.Single(script.Steps);
        Assert.Equal(3, step.Line);
        Assert.Equal(expected, Describe(step));
    }

    [Theory]
    [InlineData("jump 1 2", "unknown step 'jump'")]
    [InlineData("click 10", "'X Y'")]
    [InlineData("click 10 20 30", "'X Y'")]
    [InlineData("wait soon", "whole number")]
    [InlineData("wait -1", "whole number")]
    [InlineData("frame 0", "count from 1")]
    [InlineData("wait 2147483647", "from 0 to 1000000")]
    [InlineData("frame 99999999999", "from 0 to 1000000")]
    [InlineData("click NaN 5", "finite")]
    [InlineData("move 1 Infinity", "finite")]
    [InlineData("down -Infinity 3", "finite")]
    [InlineData("key NOPE", "unknown key 'NOPE'")]
    [InlineData("text", "needs the characters")]
    public void A_bad_line_is_refused_naming_the_file_the_line_and_the_fault(string line, string reason)
    {
        var e = Assert.Throws<FormatException>(() => GameScript.Parse(["wait 1", line], "moves.txt"));
        Assert.StartsWith("moves.txt line 2: ", e.Message);
        Assert.Contains(reason, e.Message);
    }
}
