using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// Stocks a circle showroom with the loaded drones and shows it with its page: as soon as the loader holds its
/// templates (at once, or when it announces them), a showing copy of each is stood in the showroom on a glowing
/// pad. The showroom is switched on only while it has drones and its page is on screen, so swipes on the other
/// pages never turn it, and each return to the page starts it again at its first drone.
/// </summary>
public sealed class ShowroomDrones : Component
{
    /// <summary>The showroom to stock; switched off in the scene until it has drones.</summary>
    public ObjectSelectionCircle? showroom;

    /// <summary>The page the showroom stands behind; none shows it whenever it has drones.</summary>
    public SceneObject? page;

    /// <summary>Size of each showing copy against its template.</summary>
    public float droneScale = 1f;

    /// <summary>The pad drawn under each drone, turning with the showroom; none draws no pads.</summary>
    public Material? padMaterial;

    /// <summary>Height of the pads under the drones, in the showroom's frame.</summary>
    public float padHeight = -1f;

    private ResourceManager.LoadedResource? _handler;

    protected override void OnEnable()
    {
        _handler ??= Stock;
        ResourceManager.ResourceLoaded += _handler;
    }

    protected override void OnStart() => Stock();

    protected override void OnDisable() => ResourceManager.ResourceLoaded -= _handler;

    protected override void OnFrame()
    {
        if (showroom == null)
            return;
        bool shown = showroom.characters.Length > 0 && (page == null || page.ActiveInHierarchy);
        SceneObject room = showroom.Owner;
        if (room.ActiveSelf != shown)
            room.SetActive(shown);
    }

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
            copy.Transform.LocalScale *= droneScale;
            drones[i] = copy.Transform;
            if (padMaterial != null)
                Pad(room, i, templates.Length);
        }
        showroom.characters = drones;
    }

    /// <summary>A flat disc under drone i, where the showroom stands it.</summary>
    private void Pad(SceneObject room, int i, int count)
    {
        float a = 360f / count * i * MathX.DegToRad;
        SceneObject pad = room.Child("Pad");
        pad.Transform.LocalPosition = new Vector3(showroom!.radius * MathF.Sin(a), padHeight, showroom.radius * MathF.Cos(a));
        pad.Transform.LocalScale = new Vector3(2.6f, 0.05f, 2.6f);
        pad.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = Mesh.Cylinder;
            renderer.Material = padMaterial;
        });
    }
}
