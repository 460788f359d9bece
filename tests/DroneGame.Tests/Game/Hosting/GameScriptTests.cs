/*
 * Checks the reader that turns lines of text into script steps, both for well-formed lines and for
 * faulty ones. Good lines are parsed and flattened by Describe into a short string, which is
 * compared with the expected text in the Steps table. Bad lines must throw a FormatException that
 * gives the file name, the line number and a reason. Nothing is executed here; the tests cover
 * reading alone.
 */
using System.Globalization;
using DroneGame.Game.Hosting.Scripts;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>Reading scripts: every step's form, and a bad line refused with its number and the fault.</summary>
public sealed class GameScriptTests
{
    /// <summary>The parts of a step that its kind uses, in a short line.</summary>
    private static string Describe(ScriptStep s)
    {
        // The parts are added in a fixed order, and the expected strings in the table must follow
        // it.
        var parts = new List<string> { s.Kind.ToString() };
        if (s.Name.Length > 0) parts.Add("name=" + s.Name);
        if (s.Method.Length > 0) parts.Add("method=" + s.Method);
        // A callback shows its text even when empty, so a call without an argument is visible as
        // text=[]. The brackets make leading and trailing spaces count in the comparison.
        if (s.Text.Length > 0 || s.Kind == StepKind.Callback) parts.Add("text=[" + s.Text + "]");
        // A press, release or click aims either at a named object or at a point, so the point is
        // printed just when there is no name. The invariant culture keeps the decimal point the
        // same on every machine.
        if (s.Kind is StepKind.Move or StepKind.Drag || (s.Kind is StepKind.Down or StepKind.Up or StepKind.Click && s.Name.Length == 0))
            parts.Add(string.Create(CultureInfo.InvariantCulture, $"at={s.At.X},{s.At.Y}"));
        if (s.Kind == StepKind.Drag) parts.Add(string.Create(CultureInfo.InvariantCulture, $"to={s.To.X},{s.To.Y}"));
        // For the two until steps this count is the limit in frames, so the default of 600 shows
        // up in the expected text too.
        if (s.Kind is StepKind.Wait or StepKind.Frame or StepKind.Hold or StepKind.Drag or StepKind.UntilLog or StepKind.UntilVisible)
            parts.Add("count=" + s.Count);
        if (s.Kind is StepKind.Key or StepKind.KeyDown or StepKind.KeyUp) parts.Add("key=" + s.Key);
        if (s.Words.Count > 0) parts.Add("words=" + string.Join(",", s.Words));
        return string.Join(" ", parts);
    }

    /// <summary>
    /// The less obvious rows: a trailing # comment is dropped after a click, but a callback keeps
    /// everything after the single space that follows the method, including further spaces and the
    /// #. For until-log, a last word that is a whole number is the limit, so "Aurelin 900" gives
    /// 900 while "Loaded5" remains text with the default 600. Names may contain spaces, as in
    /// "Callsign Field", and step and key words are read without regard to case, as QUIT and LEFT
    /// show.
    /// </summary>
    public static TheoryData<string, string> Steps => new()
    {
        { "wait 12", "Wait count=12" },
        { "frame 30", "Frame count=30" },
        { "move 10.5 -3", "Move at=10.5,-3" },
        { "down 100 50", "Down at=100,50" },
        { "up 100 50", "Up at=100,50" },
        { "click 767 105   # the save button", "Click at=767,105" },
        { "click SettingsButton", "Click name=SettingsButton" },
        { "down PausePanel/ResumeButton", "Down name=PausePanel/ResumeButton" },
        { "up Callsign Field", "Up name=Callsign Field" },
        { "hold FireButton 30", "Hold name=FireButton count=30" },
        { "drag 100 100 300 120 10", "Drag at=100,100 to=300,120 count=10" },
        { "keydown w", "KeyDown key=W" },
        { "keyup LEFT", "KeyUp key=LeftArrow" },
        { "key ESC", "Key key=Escape" },
        { "text Ace One", "Text text=[Ace One]" },
        { "until-log Tovrin All Resources Loaded5", "UntilLog text=[Tovrin All Resources Loaded5] count=600" },
        { "until-log scene loaded: Aurelin 900", "UntilLog text=[scene loaded: Aurelin] count=900" },
        { "until-visible RetryButton", "UntilVisible name=RetryButton count=600" },
        { "until-visible ResultScreen/HomeButton 120", "UntilVisible name=ResultScreen/HomeButton count=120" },
        { "callback androidCodes AddCoins 25", "Callback name=androidCodes method=AddCoins text=[25]" },
        { "callback androidCodes GetAPIData", "Callback name=androidCodes method=GetAPIData text=[]" },
        { "callback APIManager GetAPIData  {\"a\": 1}  # kept ", "Callback name=APIManager method=GetAPIData text=[ {\"a\": 1}  # kept ]" },
        { "server down", "Server words=down" },
        { "server missing drones/Hornet.json", "Server words=missing,drones/Hornet.json" },
        { "host catalogue no", "Host words=catalogue,no" },
        { "host free-coins 250", "Host words=free-coins,250" },
        { "host reward none", "Host words=reward,none" },
        { "host advert-seconds 0.5", "Host words=advert-seconds,0.5" },
        { "cloud signed-in Ace Pilot", "Cloud words=signed-in,Ace,Pilot" },
        { "cloud fail commit", "Cloud words=fail,commit" },
        { "device ar hold", "Device words=ar,hold" },
        { "device camera denied-forever", "Device words=camera,denied-forever" },
        { "device camera-answer deny", "Device words=camera-answer,deny" },
        { "shot out/lobby.png", "Shot text=[out/lobby.png]" },
        { "dump", "Dump" },
        { "logfile cloud/Ace/rotorVault.save", "LogFile text=[cloud/Ace/rotorVault.save]" },
        { "QUIT", "Quit" },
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

    /// <summary>
    /// Numeric rows probe the edges: 2147483647 fits an int but is over the 1000000 limit,
    /// 99999999999 does not fit and must give the same message instead of an overflow, and 1e39 is
    /// too large for a float and is refused as not finite. In "until-log text 0" the 0 is taken as
    /// the limit, so it fails as a frame count. The two logfile rows try to leave the data folder,
    /// by a parent path and by an absolute one.
    /// </summary>
    [Theory]
    [InlineData("jump 1 2", "unknown step 'jump'")]
    [InlineData("click 10", "'X Y'")]
    [InlineData("click 10 20 30", "'X Y'")]
    [InlineData("wait soon", "whole number")]
    [InlineData("wait -1", "whole number")]
    [InlineData("frame 0", "count from 1")]
    [InlineData("wait 2147483647", "from 0 to 1000000")]
    [InlineData("frame 99999999999", "from 0 to 1000000")]
    [InlineData("hold FireButton 0", "at least 1 frame")]
    [InlineData("drag 0 0 10 10 0", "at least 1 frame")]
    [InlineData("until-log text 0", "at least 1 frame")]
    [InlineData("click NaN 5", "finite")]
    [InlineData("move 1 Infinity", "finite")]
    [InlineData("down -Infinity 3", "finite")]
    [InlineData("drag 0 0 1e39 0 5", "finite")]
    [InlineData("key NOPE", "unknown key 'NOPE'")]
    [InlineData("text", "needs the characters")]
    [InlineData("until-visible", "until-visible NAME")]
    [InlineData("callback androidCodes", "callback OBJECT METHOD")]
    [InlineData("server sideways", "'server' takes one of")]
    [InlineData("host catalogue maybe", "yes or no")]
    [InlineData("host free-coins -5", "whole number of coins")]
    [InlineData("host advert-seconds NaN", "seconds from 0")]
    [InlineData("cloud signed-in", "'cloud' takes one of")]
    [InlineData("device ar sideways", "'device' takes one of")]
    [InlineData("logfile ../secret", "inside the data folder")]
    [InlineData("logfile /etc/passwd", "inside the data folder")]
    [InlineData("dump now", "takes nothing")]
    [InlineData("shot", "needs the path")]
    public void A_bad_line_is_refused_naming_the_file_the_line_and_the_fault(string line, string reason)
    {
        // A valid line comes first, so the reported number 2 must belong to the faulty line and
        // not simply be the start of the file.
        var e = Assert.Throws<FormatException>(() => GameScript.Parse(["wait 1", line], "moves.txt"));
        Assert.StartsWith("moves.txt line 2: ", e.Message);
        // Each row holds a fragment of the message, so the wording around it can change without
        // breaking the test.
        Assert.Contains(reason, e.Message);
    }
}
