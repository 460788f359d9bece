/*
 * Drives the desktop app from a script of clicks, keys and text, then checks what the lobby made
 * of them. The test writes the script to a temporary folder, and `Run` plays it until `quit`. The
 * `Finished` callback copies the page, focus, field text and key state into locals, which the
 * assertions read once `Run` has returned.
 */
using DroneGame.Desktop.Hosting;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>Scripted window input reaching the engine in the lobby: the back key, pointer 0 in bottom-left pixels, typed text, held keys.</summary>
public sealed class InputFeedTests(ITestOutputHelper log)
{
    [Fact]
    public void Escape_steps_back_a_page_a_click_focuses_the_name_field_and_typed_text_reaches_it()
    {
        // Without a display the test logs the reason and returns, so it counts as passed.
        if (!ProgramRunner.HasDisplay)
        {
            log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        using var folder = new TempFolder("dronegame-inputfeed-");
        string script = folder.File("input.txt");
        File.WriteAllLines(script,
        [
            "until-log Local Json saved",
            "wait 20",
            "click PlayButton",
            "until-visible DroneNext",
            "wait 5",
            "key ESCAPE        # the back key leaves the drone page for the main page",
            "wait 3",
            "click NameEditButton",
            "wait 3",
            "text -7",
            "wait 1",
            "key BACKSPACE",
            "wait 2",
            "text 1",
            "keydown W",
            "wait 3",
            "quit",
        ]);
        var errors = new StringWriter();
        // These start at values the assertions reject, so a `Finished` that never ran would fail
        // the test instead of passing it unnoticed.
        bool mainPage = false, dronePage = true, focused = false, focusIsField = false, wHeld = false;
        PageState page = PageState.DroneSelection;
        string? text = null;
        var app = new DesktopApp(new DesktopOptions { FixedStep = true, ScriptPath = script, DataDir = folder.File("data") }, TextWriter.Null, errors)
        {
            Finished = a =>
            {
                page = a.World.FindByName("LobbyPages")!.Get<BackToExit>()!.m_UIState;
                mainPage = a.World.FindByName("MainUIPanel")?.ActiveInHierarchy ?? false;
                dronePage = a.World.FindByName("DroneNext")?.ActiveInHierarchy ?? false;
                var field = a.World.FindByName("NameField")?.Get<UiInputField>();
                focused = field?.IsFocused ?? false;
                text = field?.Text;
                // The null check matters: with no field and no focus, comparing the two nulls
                // would give true.
                focusIsField = field is not null && ReferenceEquals(field, UiModule.For(a.World).Focus);
                // W is still down here because the script sends `keydown W` with no matching
                // release before `quit`.
                wHeld = InputModule.For(a.World).System.Keyboard!.IsDown(Key.W);
            },
        };
        Assert.True(app.Run() == 0, errors.ToString());

        Assert.True(app.World.Log.Contains("Tovrin BackButton"));
        Assert.Equal(PageState.Lobby, page);
        Assert.True(mainPage && !dronePage, "the main page in place of the drone page");
        Assert.True(focused);
        Assert.True(focusIsField);
        // The edits leave a trace: "-7" makes GuestPlayer-7, the backspace leaves GuestPlayer-,
        // and "1" gives GuestPlayer-1.
        Assert.Equal("GuestPlayer-1", text);
        Assert.True(wHeld, "held keys reach the keyboard device");
    }
}
