namespace DroneGame.Platform.Json;

/// <summary>Raised when a text is not JSON or does not fit the record type it is read into.</summary>
public sealed class JsonReadException : Exception
{
    public JsonReadException(string message, Exception? inner = null) : base(message, inner) { }
}
