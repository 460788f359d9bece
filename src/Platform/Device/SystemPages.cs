namespace DroneGame.Platform.Device;

/// <summary>The app's page in the system settings.</summary>
public interface ISettingsPage
{
    void Open();
}

/// <summary>Whether the screen may go to sleep while the game runs.</summary>
public interface IScreenSleep
{
    bool SleepAllowed { get; set; }
}

/// <summary>The settings page on the desktop: a log line.</summary>
public sealed class SettingsPageStandIn : ISettingsPage
{
    private readonly Action<string> _log;

    public SettingsPageStandIn(Action<string> log) => _log = log;

    public int Opened { get; private set; }

    public void Open()
    {
        Opened++;
        _log("Settings page: the app's system settings would open here");
    }
}

/// <summary>Screen sleep on the desktop: remembered and logged; the desktop layer may keep its window awake from it.</summary>
public sealed class ScreenSleepStandIn : IScreenSleep
{
    private readonly Action<string> _log;
    private bool _allowed = true;

    public ScreenSleepStandIn(Action<string> log) => _log = log;

    public bool SleepAllowed
    {
        get => _allowed;
        set
        {
            if (_allowed == value) return;
            _allowed = value;
            _log(value ? "Screen sleep: allowed" : "Screen sleep: kept awake");
        }
    }
}
