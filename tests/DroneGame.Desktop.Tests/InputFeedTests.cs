using DroneGame.Desktop.Demo;
using DroneGame.Desktop.Hosting;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using Xunit.Abstractions;

namespace DroneGame.Desktop.Tests;

/// <summary>Scripted window input reaching the engine: the back key, pointer 0 in bottom-left pixels, typed text.</summary>
public sealed class InputFeedTests(ITestOutputHelper log)
{
    [Fact]
    public void Escape_pauses_a_click_focuses_the_field_and_typed_text_reaches_it()
    {
        if (!ProgramRunner.HasDisplay)
        {
            log.WriteLine(ProgramRunner.NoDisplay);
            return;
        }
        string script = Path.GetTempFileName();
        using var data = new TempFolder("dronegame-inputfeed-");
        string dataDir = data.Path;
        File.WriteAllLines(script,
        [
            "wait 5",
            "key ESCAPE        # the back key pauses the demo",
            "wait 3",
            "click Callsign Field",
            "wait 3",
            "text -7",
            "wait 1",
            "key BACKSPACE",
            "wait 2",
            "text 1",
            "keydown W",
            "wait 3",
        ]);
        try
        {
            var errors = new StringWriter();
            float timeScale = -1;
            bool focused = false, focusIsField = false, wHeld = false;
            string? text = null;
            var app = new DesktopApp(new DesktopOptions { Frames = 24, FixedStep = true, ScriptPath = script, Scene = "Demo", DataDir = dataDir }, TextWriter.Null, errors)
            {
                Finished = a =>
                {
                    timeScale = a.World.Time.TimeScale;
                    var field = a.World.FindByName("Callsign Field")?.Get<UiInputField>();
                    focused = field?.IsFocused ?? false;
                    text = field?.Text;
                    focusIsField = field is not null && ReferenceEquals(field, UiModule.For(a.World).Focus);
                    wHeld = InputModule.For(a.World).System.Keyboard!.IsDown(Key.W);
                },
            };
            Assert.True(app.Run() == 0, errors.ToString());

            Assert.Equal(0f, timeScale);
            Assert.True(focused);
            Assert.Equal("VIPER-1", text);
            Assert.True(focusIsField);
            Assert.True(wHeld, "held keys reach the keyboard device");
        }
        finally
        {
            File.Delete(script);
        }
    }
}
