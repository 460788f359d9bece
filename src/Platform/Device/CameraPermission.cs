namespace DroneGame.Platform.Device;

/// <summary>The camera permission: a check that answers at once and a request that shows the system's dialog and answers nothing.</summary>
public interface ICameraPermission
{
    bool IsGranted { get; }
    void Request();
}

/// <summary>Configurable camera permission (granted by default); a request applies the player's dialog answer at the next frame.</summary>
public sealed class CameraPermissionStandIn : ICameraPermission
{
    private readonly Action<Action> _post;
    private volatile bool _granted = true;

    public CameraPermissionStandIn(Action<Action> postToMainThread) => _post = postToMainThread;

    public bool IsGranted { get => _granted; set => _granted = value; }

    /// <summary>What the player answers in the system dialog.</summary>
    public bool GrantOnRequest { get; set; } = true;

    /// <summary>The player refused for good ("don't ask again"): a request shows no dialog and changes nothing.</summary>
    public bool DeniedForever { get; set; }

    public int Requests { get; private set; }

    public void Request()
    {
        Requests++;
        if (DeniedForever)
            return;
        bool answer = GrantOnRequest;
        _post(() =>
        {
            if (answer)
                _granted = true;
        });
    }
}
