/*
 * Checks that the start point spawns the drone chosen in the hand-over object. Load builds a
 * template and a scene with a start point and, if asked, a tagged manager holding the choice; the
 * spawn has run by the time Load returns. Tests then look at the start point's children.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Player;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Player;

public sealed class PlayerSpawnTests : IDisposable
{
    private readonly FlightFixture _f = new();
    private SceneObject _start = null!;

    public void Dispose()
    {
        // The instance is static and would otherwise carry this test's hand-over into the next
        // one.
        manager.Instance = null;
        _f.Dispose();
    }

    private void Load(bool withHandOver, bool withChoice)
    {
        // Never spawned itself, so a live object tagged "Player" can only be a copy made by the
        // spawn.
        var template = new SceneObject(_f.World, "Kestrel") { Tag = "Player" };
        template.Transform.LocalRotation = DroneGame.Engine.MathX.Euler(0, 90, 0);
        _f.Load("Aurelin", (scene, _) =>
        {
            if (withHandOver)
            {
                // Added ahead of the start point, so the choice is in the scene before the spawn.
                var handOver = scene.Root("ManagerMain");
                handOver.Tag = manager.ObjectTag;
                handOver.Add<manager>(m => m.m_PlayerDrone = withChoice ? template : null);
            }
            _start = scene.Root("StartPoint");
            _start.Transform.Position = new Vector3(1, 3, 2);
            _start.Transform.LocalScale = new Vector3(0.5f);
            _start.Add<playerSpawn>(s => s.dronePos = _start.Transform);
        });
    }

    [Fact]
    public void The_chosen_drone_appears_at_the_start_point_with_the_templates_rotation_and_the_points_size()
    {
        Load(withHandOver: true, withChoice: true);
        var drone = Assert.Single(_start.Children);
        Assert.Equal("Kestrel", drone.Name);
        Assert.True(drone.IsLive);
        Assert.Equal(new Vector3(1, 3, 2), drone.Transform.Position);
        Assert.True(DroneGame.Engine.MathX.Angle(DroneGame.Engine.MathX.Euler(0, 90, 0), drone.Transform.Rotation) < 0.01f);
        // The drone takes its size from being a child of the start point, which is scaled to 0.5.
        Assert.Equal(new Vector3(0.5f), drone.Transform.LossyScale);
        Assert.Equal("Kestrel", _start.Get<playerSpawn>()!.playerDrone!.Name);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void Without_a_hand_over_or_a_chosen_drone_no_drone_appears(bool withHandOver, bool withChoice)
    {
        Load(withHandOver, withChoice);
        Assert.Empty(_start.Children);
        Assert.Null(_f.World.FindByTag("Player"));
    }
}
