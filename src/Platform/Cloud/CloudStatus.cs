namespace DroneGame.Platform.Cloud;

/// <summary>The result of a cloud request; its name is what logs show ("Success" for success).</summary>
public enum CloudStatus
{
    Success,
    NotAuthenticated,
    NetworkError,
    InternalError,
    InvalidHandle,
    BadName,
}

/// <summary>The result of a sign-in.</summary>
public enum SignInStatus
{
    Success,
    Canceled,
    NetworkError,
    InternalError,
}

/// <summary>Where an open may take the save from.</summary>
public enum CloudDataSource
{
    CacheOrNetwork,
    NetworkOnly,
}

/// <summary>How an open settles copies of one save that disagree (saved from two devices, or by overlapping commits).</summary>
public enum ConflictResolution
{
    /// <summary>Keep the copy with the longest played time.</summary>
    LongestPlayedTime,

    /// <summary>Keep the copy saved last.</summary>
    MostRecentlySaved,
}
