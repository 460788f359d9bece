using System.Diagnostics;
using DroneGame.Desktop.Hosting;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Hud;
using DroneGame.Game.Player;
using DroneGame.Game.Services;

namespace DroneGame.Desktop.Tests.Sound;

/// <summary>
/// One staged survival game in "Aurelin" in a real window, played into a private sound server and recorded,
/// with the moments the game did what sounds and the game's own clips, for the tests that share it. The game
/// runs in this process (the stage is a module of its world), pointed at the server through the process's
/// native environment; a player's first volumes are seeded: music at 0 dB, effects at -20 dB.
/// </summary>
public sealed class FightRecording : IDisposable
{
    public const float MusicDecibels = 0f, EffectsDecibels = -20f;

    private readonly TempFolder _dir = new("dronegame-fight-sound-");
    private readonly Lazy<Result> _result;

    public FightRecording() => _result = new Lazy<Result>(Record);

    /// <summary>The run's outcome: exit code, error lines, what was recorded, when things happened, and the clips by effect name.</summary>
    internal sealed record Result(int ExitCode, string[] Errors, Recording Sound, IReadOnlyList<FightStage.Moment> Moments,
        IReadOnlyDictionary<string, SoundClip[]> Effects, string? GunEffect, SoundClip? PlayMusic, bool WasSilent, string ServerLog);

    internal Result Run => _result.Value;

    private Result Record()
    {
        string data = _dir.File("data");
        // A returning player who flies by hand: the drone hovers where the stage puts it, and no tutorial stops time.
        var prefs = new PreferenceStore(data);
        prefs.WriteFloat(SettingKeys.Music, MusicDecibels);
        prefs.WriteFloat(SettingKeys.Effects, EffectsDecibels);
        prefs.WriteString(SettingKeys.Controls, "Manual");
        prefs.WriteString(SettingKeys.Sensitivity, "Medium");
        prefs.WriteString(SettingKeys.Graphics, "Medium");
        prefs.WriteString(SettingKeys.Vibration, "ON");
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        string script = _dir.File("fight.txt");
        File.WriteAllLines(script,
        [
            "until-log stage: shots 1200",
            "hold FireButton 3",
            "wait 45",
            "hold FireButton 3",
            "wait 45",
            "hold FireButton 3",
            "until-log stage: gun target placed 900",
            "wait 10",
            "hold FireButton 3",
            "wait 40",
            "hold FireButton 3",
            "until-log stage: missile target placed 900",
            "wait 10",
            "click MissileButton",
            "until-log stage: end 900",
            "quit",
        ]);
        var options = CommandLine.Parse(["--play", "Aurelin", "--mode", "SurvivalMode", "--fixed-step", "--data-dir", data, "--script", script], out _)!;

        using var server = PrivateSoundServer.Start();
        var recorder = server.Record();
        recorder.WaitUntilLive(TimeSpan.FromSeconds(10));
        var clock = Stopwatch.StartNew();
        var stage = new FightStage(clock);
        var effects = new Dictionary<string, SoundClip[]>();
        string? gun = null;
        SoundClip? music = null;
        var errors = new StringWriter();
        var app = new DesktopApp(options, TextWriter.Null, errors)
        {
            Setup = a =>
            {
                a.World.Log.EchoToConsole = false;
                a.World.AddModule(stage);
            },
            Finished = a =>
            {
                foreach (var library in AudioManager.Instance!.audioProvider!.SoundLibraries)
                    effects.TryAdd(library.audioName, library.audioClips);
                gun = a.World.FindByTag("Player")?.Get<playerBehaviour>()?.GetPlayerPowers?.droneName;
                music = AudioManager.Instance.audioProvider.GetMusicTrackByName(DroneGame.Engine.Audio.Synthesis.MusicSynth.GamePlayTrack);
            },
        };
        int code;
        bool silent;
        string[] errorLines;
        using (NativeEnvironment.Set(server.ClientEnvironment))
        {
            code = app.Run();
            silent = !app.Sound.Available;
            errorLines = app.World.Log.Lines.Where(l => l.IsError).Select(l => l.Text).ToArray();
        }
        Thread.Sleep(500); // what the device still holds comes out of the server
        return new Result(code, [.. errorLines, .. Lines(errors.ToString())], recorder.Stop(), stage.Moments, effects, gun, music, silent, server.Log);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    public void Dispose() => _dir.Dispose();
}
