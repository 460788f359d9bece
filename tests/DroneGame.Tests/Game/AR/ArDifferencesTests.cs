using DroneGame.Game.Hud;
using System.Globalization;
using DroneGame.Engine;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Data;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Data;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.AR;

/// <summary>
/// What "ARScene" does otherwise than the day and the night world, each shown in the three real play scenes after a
/// real launch: one row per difference, with what a player would see in the worlds and in the room.
/// </summary>
public sealed class ArDifferencesTests : IDisposable
{
    private readonly LaunchHarness _launch = new();

    public ArDifferencesTests()
    {
        FlightFixture.ClearPlayStatics();
        _launch.LoadLobby();
        _launch.Until(() => ResourceManager.Instance is { IsLoading: false, DronePrefabs.Length: > 0 } && manager.Instance != null);
        manager.Instance!.m_SelectedMode = "SurvivalMode";
        manager.Instance.Playerdrone(0);
    }

    public void Dispose()
    {
        FlightFixture.ClearPlayStatics();
        _launch.Dispose();
    }

    private World World => _launch.World;

    private void Frames(int n) => _launch.Game.Frames(n);

    private void Enter(string scene, string controls = "Manual")
    {
        var prefs = World.Services.Get<PreferenceStore>();
        prefs.WriteString(SettingKeys.Controls, controls);
        // A returning player: the first-run tutorial would stop time.
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        prefs.WriteString(UIcontroller.ARTutorialKey, "False");
        World.Scenes.Load(scene);
        Frames(3);
    }

    private SceneObject Live(string name)
    {
        SceneObject? found = null;
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found ??= o; });
        return found ?? throw new Xunit.Sdk.XunitException("no " + name);
    }

    private static readonly Dictionary<string, Func<ArDifferencesTests, string, string>> Probes = new()
    {
        ["ground push-up"] = static (t, scene) => t.PushAtGroundLevel(scene),
        ["stopped time at the start"] = static (t, scene) => t.TimeAfterARestart(scene),
        ["camera check"] = static (t, scene) => t.WithTheCameraOff(scene),
    };

    public static TheoryData<string, string, string> Differences => new()
    {
        { "ground push-up", "pushed up 10", "not pushed" },
        { "stopped time at the start", "runs again", "stays stopped" },
        { "camera check", "no prompt", "prompt, paused" },
    };

    [Theory]
    [MemberData(nameof(Differences))]
    public void The_room_differs_from_the_day_and_the_night_world(string difference, string inWorlds, string inRoom)
    {
        var probe = Probes[difference];
        Assert.Equal(inWorlds, probe(this, "Aurelin"));
        Assert.Equal(inWorlds, probe(this, "NightMode"));
        Assert.Equal(inRoom, probe(this, "ARScene"));
    }

    /// <summary>The drone's body put at height 0 with the stick at rest: what the flight asks of it, in its own axes.</summary>
    private string PushAtGroundLevel(string scene)
    {
        Enter(scene);
        SceneObject rig = Live("StartPoint");
        var probe = rig.Add<ForceProbe>(p => p.Body = rig.Get<RigidBody>());
        rig.Transform.Position = rig.Transform.Position with { Y = 0f };
        _launch.Game.Frame(0.02); // one physics step: the next one finds the body lifted off the ground it sits in
        float up = probe.Force.Y;
        return up > 0 ? "pushed up " + up.ToString("0", CultureInfo.InvariantCulture) : "not pushed";
    }

    /// <summary>A restart from the result screen reloads the scene with time stopped; the camera is off.</summary>
    private string TimeAfterARestart(string scene)
    {
        CameraOff();
        World.Time.TimeScale = 0;
        Enter(scene);
        return World.Time.TimeScale == 1 ? "runs again" : World.Time.TimeScale == 0 ? "stays stopped" : "at " + World.Time.TimeScale;
    }

    private string WithTheCameraOff(string scene)
    {
        CameraOff();
        Enter(scene);
        bool prompt = false;
        World.ForEachLiveObject(o => prompt |= o.Name == "CameraPrompt" && o.ActiveInHierarchy);
        return prompt ? (World.Time.TimeScale == 0 ? "prompt, paused" : "prompt, running") : "no prompt";
    }

    private void CameraOff()
    {
        _launch.Platform.Camera.IsGranted = false;
        _launch.Platform.Camera.DeniedForever = true;
    }
}
