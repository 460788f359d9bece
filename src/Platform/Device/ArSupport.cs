namespace DroneGame.Platform.Device;

/// <summary>What the device says about augmented reality.</summary>
public enum ArAvailability
{
    Supported,
    Unsupported,
    /// <summary>Supported once the support software is installed.</summary>
    NeedsInstall,
}

/// <summary>How an install of the support software ended.</summary>
public enum ArInstallResult { Installed, Declined, Failed }

/// <summary>The device's augmented-reality support.</summary>
public interface IArSupport
{
    /// <summary>Asks whether the device can run augmented reality; answers later.</summary>
    PlatformOperation<ArAvailability> CheckAvailability();

    /// <summary>Installs the support software; finishes later, whatever the outcome.</summary>
    PlatformOperation<ArInstallResult> Install();
}

/// <summary>Configurable augmented-reality support; answers arrive on the main thread at the next frame.</summary>
public sealed class ArSupportStandIn : IArSupport
{
    private readonly Action<Action> _post;

    public ArSupportStandIn(Action<Action> postToMainThread) => _post = postToMainThread;

    /// <summary>The answer to every availability check (supported by default).</summary>
    public ArAvailability Availability { get; set; } = ArAvailability.Supported;

    /// <summary>The outcome of an install; a successful one makes the device supported.</summary>
    public ArInstallResult InstallResult { get; set; } = ArInstallResult.Installed;

    public int Checks { get; private set; }
    public int Installs { get; private set; }

    /// <summary>While set, availability checks get no answer until <see cref="ReleaseAnswers"/> (a slow device).</summary>
    public bool HoldAnswers { get; set; }

    private readonly List<PlatformOperation<ArAvailability>> _held = new();

    public PlatformOperation<ArAvailability> CheckAvailability()
    {
        Checks++;
        var op = new PlatformOperation<ArAvailability>();
        if (HoldAnswers)
        {
            _held.Add(op);
            return op;
        }
        ArAvailability answer = Availability;
        _post(() => op.Complete(answer));
        return op;
    }

    /// <summary>Stops holding: every held check is answered with the availability of now, at the next frame.</summary>
    public void ReleaseAnswers()
    {
        HoldAnswers = false;
        ArAvailability answer = Availability;
        foreach (var op in _held)
            _post(() => op.Complete(answer));
        _held.Clear();
    }

    public PlatformOperation<ArInstallResult> Install()
    {
        Installs++;
        var op = new PlatformOperation<ArInstallResult>();
        ArInstallResult answer = InstallResult;
        _post(() =>
        {
            if (answer == ArInstallResult.Installed && Availability == ArAvailability.NeedsInstall)
                Availability = ArAvailability.Supported;
            op.Complete(answer);
        });
        return op;
    }
}
