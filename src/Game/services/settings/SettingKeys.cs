namespace DroneGame.Game.Services;

/// <summary>The preference keys of the user settings and the values play-scene components compare with.</summary>
public static class SettingKeys
{
    public const string Music = "music";
    public const string Effects = "effects";
    public const string Sensitivity = "sensitivity";
    public const string Graphics = "graphics";
    public const string Vibration = "vibration";
    public const string Controls = "controls";

    public const string On = "ON";
    public const string Off = "OFF";
}
