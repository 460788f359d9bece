namespace DroneGame.Game.Data;

/// <summary>The catalogue reply; only <see cref="date"/> is used.</summary>
public sealed class APIresponse
{
    public string? status;
    public string? message;
    public dataLink? date;
}

/// <summary>Where the content lives: a path with no scheme.</summary>
public sealed class dataLink
{
    public string? folderpath;
}
