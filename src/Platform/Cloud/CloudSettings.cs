namespace DroneGame.Platform.Cloud;

/// <summary>The cloud stand-in's account and failures, for tests and for playing signed out.</summary>
public sealed class CloudSettings
{
    /// <summary>The account to sign in with; null means sign-in is refused (the player is signed out).</summary>
    public CloudAccount? Account { get; set; } = new("local-player", "Pilot");

    /// <summary>Whether the player counts as signed in from the start (no sign-in step needed).</summary>
    public bool AuthenticatedAtStart { get; set; }

    /// <summary>The answer to a sign-in when an account is set.</summary>
    public SignInStatus SignInResult { get; set; } = SignInStatus.Success;

    /// <summary>Forced result of every open (Success = work normally).</summary>
    public CloudStatus OpenResult { get; set; } = CloudStatus.Success;

    /// <summary>Forced result of every read.</summary>
    public CloudStatus ReadResult { get; set; } = CloudStatus.Success;

    /// <summary>Forced result of every commit.</summary>
    public CloudStatus CommitResult { get; set; } = CloudStatus.Success;
}
