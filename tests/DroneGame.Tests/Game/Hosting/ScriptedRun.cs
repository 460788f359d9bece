using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Hosting;
using DroneGame.Game.Hud;
using DroneGame.Game.Hosting.Scripts;
using DroneGame.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Hosting;

/// <summary>
/// A headless run of the real game driven by script lines, as "--headless --script" runs it, with the log kept
/// with the frame of each line. A component call that throws fails the test.
/// </summary>
public sealed class ScriptedRun : IDisposable
{
    public const string Source = "test.script";

    private readonly TempFolder _folder = new();
    private readonly List<(int frame, string text)> _lines = new();

    public string DataDir => _folder.Path;

    /// <summary>Extra set-up once the host exists (test scenes, listeners).</summary>
    public Action<GameHost>? Setup { get; set; }

    public PlayRequest? Play { get; set; }

    public string Scene { get; set; } = "Lobby";

    public int? Frames { get; set; }

    public int ExitCode { get; private set; }
    public string Error { get; private set; } = "";
    public string Output { get; private set; } = "";

    /// <summary>Every log line of the run, with the frame it was written in.</summary>
    public IReadOnlyList<(int frame, string text)> Lines => _lines;

    /// <summary>The settings as a player saved them before this launch: the first-run values with these controls.</summary>
    public void SavedSettings(string controls)
    {
        setting saved = setting.Defaults();
        var prefs = new PreferenceStore(DataDir);
        prefs.WriteFloat(SettingKeys.Music, saved.music);
        prefs.WriteFloat(SettingKeys.Effects, saved.effects);
        prefs.WriteString(SettingKeys.Sensitivity, saved.sensitivity);
        prefs.WriteString(SettingKeys.Graphics, saved.graphics);
        prefs.WriteString(SettingKeys.Vibration, saved.vibration);
        prefs.WriteString(SettingKeys.Controls, controls);
    }

    /// <summary>A player who has played the day world and the room before: their first-run tutorials, which stop time, are done.</summary>
    public void SeenTutorials()
    {
        var prefs = new PreferenceStore(DataDir);
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        prefs.WriteString(UIcontroller.ARTutorialKey, "False");
    }

    public ScriptedRun Run(params string[] script)
    {
        var run = new HeadlessRun(
            new GameHostOptions
            {
                DataDir = DataDir,
                EchoLog = false,
                Errors = ErrorPolicy.Fail,
                RestartEndsRun = true,
                Sounds = new GameSounds([], [new MusicLibrary("Lobby", GameHarness.LobbyMusic), new MusicLibrary("GamePlay", GameHarness.GamePlayMusic)]),
            },
            new RunOptions { Scene = Scene, Frames = Frames, Play = Play, Script = GameScript.Parse(script, Source), EndWhenScriptEnds = true })
        {
            Setup = host =>
            {
                host.World.Log.LineWritten += line => { lock (_lines) _lines.Add((host.World.Log.Frame, line.Text)); };
                Setup?.Invoke(host);
            },
        };
        var output = new StringWriter();
        var error = new StringWriter();
        ExitCode = run.Execute(output, error);
        Output = output.ToString();
        Error = error.ToString();
        return this;
    }

    /// <summary>The frame of the first line holding the text; fails when there is none.</summary>
    public int FrameOf(string text)
    {
        lock (_lines)
            foreach (var (frame, line) in _lines)
                if (line.Contains(text, StringComparison.Ordinal)) return frame;
        throw new Xunit.Sdk.XunitException($"no log line holds '{text}'; the log:\n" + string.Join("\n", _lines.Select(l => $"f{l.frame} {l.text}")));
    }

    public bool Logged(string text)
    {
        lock (_lines) return _lines.Exists(l => l.text.Contains(text, StringComparison.Ordinal));
    }

    /// <summary>The lines of the last dump, without the "screen: " start.</summary>
    public List<string> LastDump()
    {
        lock (_lines)
        {
            int end = _lines.FindLastIndex(l => l.text.StartsWith("screen: scene ", StringComparison.Ordinal));
            if (end < 0) throw new Xunit.Sdk.XunitException("the run made no dump");
            int start = end;
            while (start > 0 && _lines[start - 1].text.StartsWith("screen: ", StringComparison.Ordinal) && !_lines[start - 1].text.StartsWith("screen: scene ", StringComparison.Ordinal)) start--;
            return _lines.GetRange(start, end - start + 1).Select(l => l.text["screen: ".Length..]).ToList();
        }
    }

    /// <summary>Every dump of the run in order, each as its lines without the "screen: " start.</summary>
    public List<List<string>> Dumps()
    {
        var dumps = new List<List<string>>();
        var current = new List<string>();
        lock (_lines)
            foreach (var (_, text) in _lines)
            {
                if (!text.StartsWith("screen: ", StringComparison.Ordinal)) continue;
                current.Add(text["screen: ".Length..]);
                if (!text.StartsWith("screen: scene ", StringComparison.Ordinal)) continue;
                dumps.Add(current);
                current = new List<string>();
            }
        return dumps;
    }

    public void Dispose() => _folder.Dispose();
}
