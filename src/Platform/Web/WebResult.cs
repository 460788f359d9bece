namespace DroneGame.Platform.Web;

/// <summary>How a web request ended.</summary>
public enum WebResult
{
    /// <summary>Not finished yet.</summary>
    InProgress,

    /// <summary>A response arrived with a 2xx status.</summary>
    Success,

    /// <summary>No response arrived (no connection, refused, reset, cancelled); the response code is 0.</summary>
    ConnectionError,

    /// <summary>A response arrived with an error status; the response code holds it.</summary>
    ProtocolError,

    /// <summary>The response started but its body could not be read completely.</summary>
    DataError,
}
