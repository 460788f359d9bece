using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Data;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The showcase drone of the lobby's 3D view: a copy of a loaded drone drawn at random, the only child of this
/// object. A new one is drawn each time the object is shown, or when the drones arrive while none is shown.
/// </summary>
public sealed class lobbyDroneGenerator : Component
{
    /// <summary>The loader's drone templates, as last copied.</summary>
    public SceneObject[]? prefabs;

    protected override void OnEnable()
    {
        ResourceManager.ResourceLoaded += SpwanDrone;
        SpwanDrone();
    }

    protected override void OnDisable()
    {
        foreach (SceneObject child in Owner.Children)
            World.Destroy(child);
        ResourceManager.ResourceLoaded -= SpwanDrone;
    }

    public void SpwanDrone()
    {
        if (HasDrone() || !ResourceManager.Instance.IsPresent())
            return;
        prefabs = (SceneObject[])ResourceManager.Instance!.DronePrefabs.Clone();
        if (prefabs.Length > 0)
            GetDrones();
    }

    public void GetDrones()
    {
        if (prefabs == null || prefabs.Length == 0)
        {
            World.Log.Info("Drone Data Not Loaded yet");
            return;
        }
        SceneObject template = prefabs[World.Random.Range(prefabs.Length)];
        // Brought alive under this object, so its colliders join the body it holds.
        SceneObject drone = World.CopyTemplate(template);
        drone.SetParent(Owner, keepWorldPose: true);
        drone.Transform.LocalPosition = Vector3.Zero;
        drone.Transform.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>A child marked for destruction no longer counts: it goes at the end of the frame.</summary>
    private bool HasDrone()
    {
        foreach (SceneObject child in Owner.Children)
            if (!child.IsDestroyed)
                return true;
        return false;
    }
}
