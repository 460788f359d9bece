/*
 * Pins down how settings buttons step through a list of entries and how load progress becomes
 * text. The cycler tests pass a position by reference, press repeatedly and collect the entry
 * index each press returns, so they check both the result and the state carried to the next press.
 * The percentage test is a plain table of inputs and texts.
 */
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Services;

public sealed class CyclerAndProgressTextTests
{
    private static readonly string[] Levels = ["Low", "Medium", "High"];

    /// <summary>Starts at a shown value's position (-1 when not in the list) and presses + or - in turn.</summary>
    [Theory]
    [InlineData("High", "++", "High,Low")]
    [InlineData("Low", "--", "Low,High")]
    [InlineData("Medium", "+-", "High,Low")]
    [InlineData("Medium", "-+", "Low,High")]
    [InlineData("Medium", "+++", "High,Low,Medium")]
    [InlineData("Medium", "---", "Low,High,Medium")]
    [InlineData("", "+", "Low")]
    [InlineData("", "-", "Low")]
    [InlineData("Ultra", "++", "Low,Medium")]
    public void Presses_wrap_through_the_markers(string start, string presses, string shown)
    {
        // IndexOf gives -1 for a text that is not in the list, and from there either button shows
        // Low first.
        int position = Array.IndexOf(Levels, start);
        var seen = new List<string>();
        foreach (char press in presses)
        {
            int entry = press == '+' ? SettingCycler.Increase(ref position, Levels.Length) : SettingCycler.Decrease(ref position, Levels.Length);
            seen.Add(Levels[entry]);
        }
        Assert.Equal(shown, string.Join(",", seen));
    }

    [Fact]
    public void Controls_wrap_between_two_entries_and_an_empty_list_shows_nothing()
    {
        string[] controls = ["Auto", "Manual"];
        int position = 0;
        var seen = new List<string>();
        for (int n = 0; n < 3; n++) seen.Add(controls[SettingCycler.Increase(ref position, controls.Length)]);
        Assert.Equal(["Manual", "Auto", "Manual"], seen);

        int none = 0;
        // With no entries there is no valid index, so -1 comes back and the caller must not index
        // with it.
        Assert.Equal(-1, SettingCycler.Increase(ref none, 0));
        Assert.Equal(-1, SettingCycler.Decrease(ref none, 0));
    }

    [Theory]
    [InlineData(0f, "[0%]")]
    [InlineData(0.456f, "[46%]")]
    [InlineData(0.004f, "[0%]")]
    [InlineData(0.9f, "[90%]")]
    [InlineData(1f, "[100%]")]
    public void The_percentage_text_shows_whole_percents(float progress, string text) =>
        Assert.Equal(text, LoadProgressText.ForProgress(progress));
}
