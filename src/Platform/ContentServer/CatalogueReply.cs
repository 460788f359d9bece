namespace DroneGame.Platform.ContentServer;

/// <summary>The catalogue endpoint's reply: a status, a message and the content location.</summary>
internal sealed class CatalogueReply
{
    public string? status;
    public string? message;
    public FolderLink? date;

    internal sealed class FolderLink
    {
        public string? folderpath;
    }
}
