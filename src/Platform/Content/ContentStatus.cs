namespace DroneGame.Platform.Content;

/// <summary>Where a content request stands.</summary>
public enum ContentStatus { InProgress, Succeeded, Failed }

/// <summary>A content error: a missing or malformed asset, an unknown type, a broken reference.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message, Exception? inner = null) : base(message, inner) { }
}
