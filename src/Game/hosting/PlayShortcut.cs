using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Game.Scenes;
using DroneGame.Game.Services;

namespace DroneGame.Game.Hosting;

/// <summary>"--play WORLD --mode MODE [--drone NAME]": the play scene to go to from the lobby, with its mode and drone.</summary>
public sealed record PlayRequest(string World, string Mode, string? Drone)
{
    /// <summary>The mode ids the hand-over carries.</summary>
    public static readonly string[] Modes = ["FreeFlyMode", "SurvivalMode", "TimeTrail", "KillCount"];

    /// <summary>Why the request cannot be played, or null.</summary>
    public string? Problem() =>
        Array.IndexOf(SceneNames.PlayScenes, World) < 0 ? $"--play takes a play scene ({string.Join(", ", SceneNames.PlayScenes)}), not '{World}'"
        : Array.IndexOf(Modes, Mode) < 0 ? $"--mode takes a mode id ({string.Join(", ", Modes)}), not '{Mode}'"
        : null;
}

/// <summary>
/// Plays a <see cref="PlayRequest"/> once the lobby has loaded the drones: sets the hand-over's mode and drone (the first
/// loaded one unless one is named) and loads the world through the scene loader, as the environment page does. No
/// coins are charged.
/// </summary>
internal sealed class PlayShortcut(PlayRequest request)
{
    public bool Done { get; private set; }

    /// <summary>Called after every frame until done; returns why the request cannot be played, or null.</summary>
    public string? Update(World world)
    {
        if (Done) return null;
        manager? handOver = manager.Instance;
        ResourceManager? loader = ResourceManager.Instance;
        SceneLoader? scenes = SceneLoader.Instance;
        if (!handOver.IsPresent() || !loader.IsPresent() || !scenes.IsPresent() || loader!.DronePrefabs.Length == 0) return null;
        Done = true;

        SceneObject? drone = request.Drone is null ? loader.DronePrefabs[0] : Array.Find(loader.DronePrefabs, d => d.Name == request.Drone);
        if (drone is null)
            return $"--drone: no loaded drone is named '{request.Drone}' (the drones: {string.Join(", ", Array.ConvertAll(loader.DronePrefabs, d => d.Name))})";
        handOver!.playMode(request.Mode);
        handOver.playerSelected(drone);
        world.Log.Info($"play: mode {request.Mode}, drone {drone.Name}, loading {request.World}");
        scenes!.LoaderScene(request.World);
        if (world.Time.TimeScale == 0) world.Time.TimeScale = 1;
        return null;
    }
}
