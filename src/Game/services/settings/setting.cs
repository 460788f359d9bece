using DroneGame.Platform.Json;

namespace DroneGame.Game.Services;

/// <summary>The six user settings, one field per preference key.</summary>
[Serializable]
public sealed class setting
{
    public float music;
    public float effects;
    public string sensitivity = "";
    public string vibration = "";
    public string controls = "";
    public string graphics = "";

    /// <summary>The first-run values.</summary>
    public static setting Defaults() => new()
    {
        music = 0,
        effects = -20,
        sensitivity = "Medium",
        vibration = "ON",
        controls = "Auto",
        graphics = "Medium",
    };

    public setting Copy() => (setting)MemberwiseClone();

    /// <summary>The record as compact JSON, for debug lines.</summary>
    public string ToJson() => JsonRecords.Write(this);
}
