namespace DroneGame.Game.Data;

/// <summary>The catalogue request body as the host is expected to send it.</summary>
public sealed class APIRequest
{
    public string? app_id;
    public string? country;
    public string? os;
    public string? version;
}
