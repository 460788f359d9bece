using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Physics;
using DroneGame.Game.Cameras;
using DroneGame.Game.Flight;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Cameras;

/// <summary>The aim assist's sweep from the screen's centre, and the scope's switch of cameras, crosshair and steering gain.</summary>
public sealed class AimAndScopeTests : IDisposable
{
    private readonly FlightFixture _f = new();
    private readonly List<(Vector3 Position, bool IsEnemy)> _seen = new();

    public AimAndScopeTests()
    {
        Aimassistance.GotEnemy += (p, e) => _seen.Add((p, e));
    }

    public void Dispose() => _f.Dispose();

    private static SceneObject Box(Scene scene, string name, string tag, Vector3 at, Vector3 size)
    {
        SceneObject box = scene.Root(name);
        box.Tag = tag;
        box.Transform.Position = at;
        box.Add<BoxCollider>(c => c.Size = size);
        return box;
    }

    /// <summary>A main camera at the origin looking along +z, the aim assist with a sweep of radius 1, and what the case puts ahead.</summary>
    private void AimAt(Action<Scene> ahead, bool withCamera = true)
    {
        _f.Load("Aim", (scene, _) =>
        {
            if (withCamera)
                scene.Root("Main Camera").Add<Camera>(c => c.IsMain = true);
            scene.Root("Aimassistance").Add<Aimassistance>(a => a.assistanceArea = 1f);
            ahead(scene);
        });
        _f.Steps(3);
    }

    [Theory]
    [InlineData(0f, true)]     // right under the centre
    [InlineData(1.4f, true)]   // off the ray, but within the sweep's radius of its edge
    [InlineData(3f, false)]    // beside the sweep
    public void An_enemy_under_the_centre_is_found_where_its_object_is(float sideways, bool found)
    {
        var at = new Vector3(sideways, 0f, 30f);
        AimAt(scene => Box(scene, "Enemy1", "Enemy", at, new Vector3(1f, 1f, 1f)));
        var last = _seen[^1];
        Assert.Equal(found, last.IsEnemy);
        Assert.Equal(found ? at : Aimassistance.NoTarget, last.Position);
        int count = _seen.Count;
        _f.Steps(2);
        Assert.Equal(count + 2, _seen.Count); // once every physics step
    }

    [Fact]
    public void An_enemy_behind_a_wall_is_not_found()
    {
        AimAt(scene =>
        {
            Box(scene, "Enemy1", "Enemy", new Vector3(0f, 0f, 30f), new Vector3(1f, 1f, 1f));
            Box(scene, "Wall", "Untagged", new Vector3(0f, 0f, 15f), new Vector3(10f, 10f, 1f));
        });
        Assert.Equal((Aimassistance.NoTarget, false), _seen[^1]);
    }

    [Fact]
    public void Without_a_main_camera_the_aim_assist_says_nothing()
    {
        AimAt(scene => Box(scene, "Enemy1", "Enemy", new Vector3(0f, 0f, 30f), Vector3.One), withCamera: false);
        Assert.Empty(_seen);
    }

    /// <summary>
    /// Sensitivity when entering the scope (null: no key), then when leaving it, the gain after the touch area read
    /// the first, after entering and after leaving. A change saved in the scope resets the gain before it is doubled.
    /// </summary>
    [Theory]
    [InlineData("Medium", "Medium", 0.8f, 0.4f, 0.8f)]
    [InlineData("Low", "Low", 0.3f, 0.3f, 0.3f)]
    [InlineData(null, null, 1f, 0.5f, 1f)]
    [InlineData("Medium", "High", 0.8f, 0.4f, 2.4f)]
    [InlineData("Low", "High", 0.3f, 0.3f, 2.4f)]
    public void The_scope_halves_the_steering_gain_unless_low_and_doubles_it_on_the_way_out(string? entering, string? leaving, float before, float inScope, float after)
    {
        weaponsControl? scope = null;
        touchController? touch = null;
        Camera? main = null, scopeCamera = null;
        SceneObject? crosshair = null;
        if (entering != null) _f.Preferences.WriteString(SettingKeys.Sensitivity, entering);
        _f.Load("Scope", (scene, _) =>
        {
            main = scene.Root("Main Camera").Add<Camera>(c => c.IsMain = true);
            SceneObject eye = scene.Root("ScopeCamera");
            scopeCamera = eye.Add<Camera>(c => { c.IsMain = true; c.Depth = 1f; c.FieldOfView = 20f; });
            eye.SetActive(false);
            crosshair = scene.Root("Crosshair");
            touch = scene.Root("SteerArea").Add<touchController>();
            scope = scene.Root("weaponsControl").Add<weaponsControl>(w =>
            {
                w.m_MainCamera = main;
                w.m_ScopeCamera = scopeCamera;
                w.m_CrossHair = crosshair;
                w.m_touchControl = touch.Owner;
            });
        });
        _f.Steps(1);
        Assert.Equal(before, touch!.Tilt, 4);
        Assert.Same(main, CameraSystem.MainOf(_f.World));

        scope!.ScopeVision();
        Assert.Equal(inScope, touch.Tilt, 4);
        Assert.True(scope.IsScopeOn);
        Assert.False(main!.Owner.ActiveSelf);
        Assert.False(crosshair!.ActiveSelf);
        Assert.Same(scopeCamera, CameraSystem.MainOf(_f.World)); // the aim and the gun now cast from the scope

        if (leaving != null && leaving != entering)
        {
            _f.Preferences.WriteString(SettingKeys.Sensitivity, leaving);
            settingViewModel.SettingsUpdated?.Invoke(); // the settings panel's save
        }
        scope.ScopeVision();
        Assert.Equal(after, touch.Tilt, 4);
        Assert.False(scope.IsScopeOn);
        Assert.True(main.Owner.ActiveSelf);
        Assert.True(crosshair.ActiveSelf);
        Assert.Same(main, CameraSystem.MainOf(_f.World));
    }
}
