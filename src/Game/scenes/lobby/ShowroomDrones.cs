using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;

namespace DroneGame.Game.Scenes.Lobby;

/// <summary>
/// Stocks a circle showroom with the loaded drones: as soon as the loader holds its templates (at once, or when
/// it announces them), a showing copy of each is stood in the showroom, with a glowing pad under it, and the
/// showroom is switched on. The showroom object waits switched off until then.
/// </summary>
public sealed class ShowroomDrones : Component
{
    /// <summary>The showroom to stock; a child of this object, switched off in the scene.</summary>
    public ObjectSelectionCircle? showroom;

    /// <summary>The pad drawn under each drone, turning with the showroom.</summary>
    public Material? padMaterial;

    private ResourceManager.LoadedResource? _handler;

    protected override void OnEnable()
    {
        _handler ??= Stock;
        ResourceManager.ResourceLoaded += _handler;
    }

    protected override void OnStart() => Stock();

    protected override void OnDisable() => ResourceManager.ResourceLoaded -= _handler;

    /// <summary>Stands the loaded drones in the showroom once; later announcements change nothing.</summary>
    public void Stock()
    {
        ResourceManager? loader = ResourceManager.Instance;
        if (showroom == null || showroom.characters.Length > 0 || !loader.IsPresent() || loader!.DronePrefabs.Length == 0)
            return;
        SceneObject room = showroom.Owner;
        SceneObject[] templates = loader.DronePrefabs;
        var drones = new Transform[templates.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            SceneObject copy = DisplayCopy.Of(World, templates[i]);
            copy.SetParent(room, keepWorldPose: false);
            drones[i] = copy.Transform;
            if (padMaterial != null)
                Pad(room, i, templates.Length);
        }
        showroom.characters = drones;
        room.SetActive(true);
    }

    /// <summary>A flat disc under drone i, where the showroom stands it.</summary>
    private void Pad(SceneObject room, int i, int count)
    {
        float a = 360f / count * i * MathX.DegToRad;
        SceneObject pad = room.Child("Pad");
        pad.Transform.LocalPosition = new Vector3(showroom!.radius * MathF.Sin(a), -0.86f, showroom.radius * MathF.Cos(a));
        pad.Transform.LocalScale = new Vector3(2.6f, 0.04f, 2.6f);
        pad.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = Mesh.Cylinder;
            renderer.Material = padMaterial;
        });
    }
}
