using System.Numerics;
using DroneGame.Engine;

namespace DroneGame.Game.Lobby;

/// <summary>
/// A three-slot row of the app's packaged drones (the "Prefabs/" folder of its built-in resources): the drones
/// wait in a line, the first stands in the centre slot and the second in the next slot; the next step moves
/// every drone one slot on and brings the next waiting one in, the previous step undoes one next step.
/// </summary>
public sealed class NewdroneSelection : Component
{
    /// <summary>The packaged folder the row loads.</summary>
    public const string Folder = "Prefabs/";

    /// <summary>Seconds each move between slots takes.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>World distance between two waiting drones along −x.</summary>
    public const float WaitingGap = 1.5f;

    public Transform? centerDronePos;
    public Transform? nextDronePos;
    public Transform? previousDronePos;

    /// <summary>Where the line of waiting drones begins.</summary>
    public Transform? droneListpos;

    public SceneObject? centerDrone;
    public SceneObject? NextDrone;
    public SceneObject? PreviousDrone;

    /// <summary>Where the next drone of the line is placed while loading.</summary>
    public Vector3 firstDrone;

    /// <summary>The created drones in load order; its length, set in the scene, caps how many are loaded.</summary>
    public SceneObject?[] prefabs = [];

    /// <summary>List position of the next drone to bring into the next slot.</summary>
    public int droneIndex;

    /// <summary>Where each loaded drone waited before the row first moved it, so a step back can return it there.</summary>
    private Vector3[] _waitingSpots = [];
    private int _loaded;

    protected override void OnStart()
    {
        if (droneListpos != null)
            firstDrone = droneListpos.Position;
        LoadDrones();
    }

    /// <summary>Copies the packaged drones into the waiting line and moves the first two into the centre and next slots.</summary>
    public void LoadDrones()
    {
        SceneObject[] templates = World.Services.TryGet<BuiltInResources>()?.LoadAll(Folder) ?? [];
        _loaded = Math.Min(templates.Length, prefabs.Length);
        _waitingSpots = new Vector3[_loaded];
        for (int i = 0; i < _loaded; i++)
        {
            SceneObject copy = World.CopyTemplate(templates[i]);
            copy.Transform.Position = firstDrone;
            copy.Transform.Rotation = Quaternion.Identity;
            copy.SetParent(Owner);
            _waitingSpots[i] = firstDrone;
            firstDrone -= new Vector3(WaitingGap, 0f, 0f);
            prefabs[i] = copy;
            World.Log.Info("Tovrin prefab " + copy.Name);
        }
        if (_loaded == 0)
            return;
        centerDrone = prefabs[0];
        Move(centerDrone, centerDronePos);
        if (_loaded < 2)
            return;
        NextDrone = prefabs[1];
        Move(NextDrone, nextDronePos);
        droneIndex = 2;
    }

    /// <summary>The next button: every shown drone one slot on, and the next waiting drone into the next slot.</summary>
    public void MoveNextDrone()
    {
        if (droneIndex < 2 || droneIndex >= _loaded)
            return;
        SceneObject incoming = prefabs[droneIndex]!;
        Move(centerDrone, previousDronePos);
        Move(NextDrone, centerDronePos);
        Move(incoming, nextDronePos);
        if (PreviousDrone != null && droneListpos != null)
            StartRoutine(MoveOverTime(PreviousDrone.Transform, droneListpos.Position, MoveSeconds));
        PreviousDrone = centerDrone;
        centerDrone = NextDrone;
        NextDrone = incoming;
        droneIndex++;
    }

    /// <summary>
    /// The previous button: undoes one next step. The drone in the next slot goes back to its place in the
    /// waiting line, the centre and previous drones move one slot back, and the drone before them returns from
    /// the start of the line to the previous slot. At the start of the row nothing moves.
    /// </summary>
    public void MovePreviousDrone()
    {
        if (PreviousDrone == null)
            return;
        SceneObject? returning = droneIndex >= 4 ? prefabs[droneIndex - 4] : null;
        if (NextDrone != null)
            StartRoutine(MoveOverTime(NextDrone.Transform, _waitingSpots[droneIndex - 1], MoveSeconds));
        Move(centerDrone, nextDronePos);
        Move(PreviousDrone, centerDronePos);
        Move(returning, previousDronePos);
        NextDrone = centerDrone;
        centerDrone = PreviousDrone;
        PreviousDrone = returning;
        droneIndex--;
    }

    /// <summary>Moves a drone to a world position over the slot move time; for scene bindings.</summary>
    public void MoveDrone(SceneObject drone, Vector3 destination) => StartRoutine(MoveOverTime(drone.Transform, destination, MoveSeconds));

    /// <summary>A straight move of an object's world position, placed exactly at the target once the time is up.</summary>
    public IEnumerator<Wait> MoveOverTime(Transform obj, Vector3 targetPosition, float duration)
    {
        Vector3 start = obj.Position;
        float elapsed = 0f;
        while (true)
        {
            if (elapsed >= duration)
            {
                obj.Position = targetPosition;
                yield break;
            }
            obj.Position = Vector3.Lerp(start, targetPosition, Math.Clamp(elapsed / duration, 0f, 1f));
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }
    }

    private void Move(SceneObject? drone, Transform? slot)
    {
        if (drone != null && slot != null)
            StartRoutine(MoveOverTime(drone.Transform, slot.Position, MoveSeconds));
    }
}
