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
            "click 640 344     # the callsign field, bottom-left pixels",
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
            var app = new DesktopApp(new DesktopOptions { Frames = 24, FixedStep = true, ScriptPath = script, Scene = "Demo", DataDir = dataDir }, TextWriter.Null, errors);
            Assert.True(app.Run() == 0, errors.ToString());

            Assert.Equal(0f, app.World.Time.TimeScale);
            var field = app.World.FindByName("Callsign Field")?.Get<UiInputField>();
            Assert.NotNull(field);
            Assert.True(field.IsFocused);
            Assert.Equal("VIPER-1", field.Text);
            Assert.Same(field, UiModule.For(app.World).Focus);
            Assert.True(InputModule.For(app.World).System.Keyboard!.IsDown(Key.W), "held keys reach the keyboard device");
        }
        finally
        {
            File.Delete(script);
        }
    }
}
