using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game;
using DroneGame.Engine.Input;
using DroneGame.Engine.Physics;
using DroneGame.Engine.Preferences;
using DroneGame.Engine.UI;
using DroneGame.Game.Player;
using DroneGame.Tests.Game.Services;
using DroneGame.Tests.Platform;

namespace DroneGame.Tests.Game.Flight;

internal static class Near
{
    /// <summary>Vectors equal but for float rounding (forces go to world axes and back).</summary>
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Xunit.Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}

/// <summary>Records, each physics step after the flight components, what they asked of the body, in its own axes.</summary>
internal sealed class ForceProbe : Component
{
    public RigidBody? Body;
    public Vector3 Force, Torque;
    public int Steps;

    protected internal override void OnPhysicsStep()
    {
        if (Body == null) return;
        Force = Body.Transform.InverseTransformDirection(Body.PendingForce);
        Torque = Body.Transform.InverseTransformDirection(Body.PendingTorque);
        Steps++;
    }
}

/// <summary>
/// A world with physics, UI, input and a preference store, and a scene of a given name holding a body
/// ("Rig": mass 1, no gravity, no damping) and whatever the test adds; one frame is one physics step.
/// </summary>
internal sealed class FlightFixture : IDisposable
{
    public const double Step = 0.02;

    private readonly TempFolder _folder = new();

    public FlightFixture()
    {
        ClearPlayStatics();
        S = new ServicesHarness();
        Physics = World.AddModule(new PhysicsWorld());
        Ui = World.AddModule(new UiModule());
        Input = World.AddModule(new InputModule()).System;
        Preferences = new PreferenceStore(_folder.Path, World.Log);
        World.Services.Set(Preferences);
    }

    public ServicesHarness S { get; }
    public World World => S.World;
    public PhysicsWorld Physics { get; }
    public UiModule Ui { get; }
    public InputSystem Input { get; }
    public PreferenceStore Preferences { get; }
    public RigidBody Body { get; private set; } = null!;
    public ForceProbe Probe { get; private set; } = null!;

    /// <summary>The play scene's own events, cleared so that a test hears only its own drone.</summary>
    public static void ClearPlayStatics() => GameStatics.Clear();

    /// <summary>Loads a scene of that name: the test's objects first (their step hooks run before the probe's), then the rig.</summary>
    public void Load(string sceneName, Action<Scene, RigidBody> build)
    {
        S.Scene(sceneName, (w, scene) =>
        {
            var rig = new SceneObject(w, "Rig");
            Body = rig.Add<RigidBody>();
            Body.AffectedByGravity = false;
            Body.AngularDamping = 0f;
            build(scene, Body);
            scene.Add(rig);
            var probeObject = new SceneObject(w, "Probe");
            Probe = probeObject.Add<ForceProbe>();
            Probe.Body = Body;
            scene.Add(probeObject);
        });
        World.Scenes.Load(sceneName);
        S.H.Frame(Step);
        S.H.Frame(Step);
    }

    public void Steps(int count = 1) => S.H.Frames(count, Step);

    public void Dispose() => _folder.Dispose();
}
