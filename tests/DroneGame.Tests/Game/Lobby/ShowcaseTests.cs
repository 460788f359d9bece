/*
 * Checks which drone stands on the lobby's showcase as drones load and as the stand is hidden and
 * shown. DronesArrive fills the resource manager's prefabs and raises its loaded event, and Shown
 * lists what the stand then carries. The drone is drawn anew each time the stand is shown.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Data;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The showcase drone turning in the lobby's 3D view: one copy of a loaded drone, drawn at random.</summary>
public sealed class ShowcaseTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    private SceneObject Stand => _lobby.Find("DroneShowcase");

    /// <summary>
    /// Leaves out destroyed children, so a drone that has been removed is not counted even if it is
    /// still listed.
    /// </summary>
    private List<SceneObject> Shown => Stand.Children.Where(c => !c.IsDestroyed).ToList();

    private void DronesArrive(params string[] names)
    {
        // The prefabs must be in place before the event is raised, because its listeners draw from
        // them.
        ResourceManager.Instance!.DronePrefabs = names.Select(n => new SceneObject(_lobby.World, n)).ToArray();
        ResourceManager.ResourceLoaded!.Invoke();
    }

    [Fact]
    public void The_drones_arriving_put_one_of_them_on_the_stand_and_a_second_arrival_adds_none()
    {
        _lobby.Open();
        Assert.Empty(Shown);

        DronesArrive("Hornet", "Kestrel", "Osprey");
        var drone = Assert.Single(Shown);
        Assert.Contains(drone.Name, new[] { "Hornet", "Kestrel", "Osprey" });
        Assert.Equal(Vector3.Zero, drone.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, drone.Transform.LocalRotation);

        DronesArrive("Vulture");
        Assert.Same(drone, Assert.Single(Shown));
    }

    [Fact]
    public void Hiding_the_stand_removes_its_drone_and_showing_it_again_draws_a_new_one()
    {
        _lobby.Open();
        DronesArrive("Hornet", "Kestrel");
        var first = Assert.Single(Shown);

        Stand.SetActive(false);
        Assert.True(first.IsDestroyed);
        Stand.SetActive(true);
        _lobby.S.H.Frame();

        var second = Assert.Single(Shown);
        Assert.NotSame(first, second);
        Assert.True(second.ActiveInHierarchy);
    }

    [Fact]
    public void Every_loaded_drone_can_be_drawn()
    {
        _lobby.Open();
        string[] names = ["Hornet", "Kestrel", "Osprey"];
        var drawn = new HashSet<string>();
        // Stops as soon as all three have been seen. With even draws, missing one in 60 rounds has
        // a chance of about one in ten billion.
        for (int i = 0; i < 60 && drawn.Count < names.Length; i++)
        {
            Stand.SetActive(false);
            // Swapped while the stand is hidden, so showing it draws from fresh objects.
            ResourceManager.Instance!.DronePrefabs = names.Select(n => new SceneObject(_lobby.World, n)).ToArray();
            Stand.SetActive(true);
            drawn.Add(Assert.Single(Shown).Name);
        }
        Assert.Equal(names.Length, drawn.Count);
    }
}
