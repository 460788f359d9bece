namespace DroneGame.Platform.ContentServer;

/// <summary>How the local server's catalogue endpoint misbehaves, for tests.</summary>
public enum CatalogueFailure
{
    /// <summary>A proper reply naming the content folder.</summary>
    None,

    /// <summary>Status 500 with a short text.</summary>
    ServerError,

    /// <summary>Status 404 with a short text, as if the endpoint had moved.</summary>
    NotFound,

    /// <summary>Status 200 with an HTML error page.</summary>
    NotJson,

    /// <summary>Status 200 with a JSON reply that lacks "date".</summary>
    NoDate,

    /// <summary>Status 200 with an empty body.</summary>
    EmptyBody,

    /// <summary>Status 200 with a JSON reply whose content path holds a lone surrogate escape (no text can hold it).</summary>
    BrokenText,
}
