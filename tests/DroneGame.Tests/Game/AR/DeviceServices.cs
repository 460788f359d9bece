using DroneGame.Engine;
using DroneGame.Platform.Device;

namespace DroneGame.Tests.Game.AR;

/// <summary>The device stand-ins the augmented-reality scene's entry checks use, as the program provides them.</summary>
public sealed class DeviceServices
{
    private readonly World _world;
    private readonly List<Action> _held = new();

    private DeviceServices(World world)
    {
        _world = world;
        Ar = new ArSupportStandIn(Post);
        Camera = new CameraPermissionStandIn(world.PostToMainThread);
        SettingsPage = new SettingsPageStandIn(world.Log.Info);
        world.Services.Set<IArSupport>(Ar);
        world.Services.Set<ICameraPermission>(Camera);
        world.Services.Set<ISettingsPage>(SettingsPage);
    }

    /// <summary>Puts a supported device with the camera granted into the world's services.</summary>
    public static DeviceServices Install(World world) => new(world);

    public ArSupportStandIn Ar { get; }
    public CameraPermissionStandIn Camera { get; }
    public SettingsPageStandIn SettingsPage { get; }

    /// <summary>While set, the device's AR answers wait in a queue (a slow device) until <see cref="ReleaseAr"/>.</summary>
    public bool HoldAr { get; set; }

    /// <summary>Lets the answers queued so far arrive at the next frame; later ones wait again while <see cref="HoldAr"/> holds.</summary>
    public void ReleaseAr()
    {
        foreach (Action answer in _held)
            _world.PostToMainThread(answer);
        _held.Clear();
    }

    public int HeldAnswers => _held.Count;

    private void Post(Action answer)
    {
        if (HoldAr)
            _held.Add(answer);
        else
            _world.PostToMainThread(answer);
    }
}
