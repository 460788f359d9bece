namespace DroneGame.Platform.Cloud;

/// <summary>The cloud stand-in's account, answers and failures; scripts and tests change them while the game runs.</summary>
/// <remarks>Read and changed on the game's main thread.</remarks>
public sealed class CloudSettings
{
    /// <summary>The account to sign in with; null (the default) means sign-in is refused: the player is signed out.</summary>
    public CloudAccount? Account { get; set; }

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

    /// <summary>
    /// How many frames an answer of the stand-in takes to arrive (at least one: never inside the call). A real
    /// service answers after a network round trip; the default of 10 lets the host's quick answers (the start
    /// balance) come first, as they do on a phone.
    /// </summary>
    public int AnswerFrames { get; set; } = 10;

    /// <summary>Signs in from now on with an account of this display name (see <see cref="CloudAccount.ForDisplayName"/>).</summary>
    public void SignInAs(string displayName) => Account = CloudAccount.ForDisplayName(displayName);

    /// <summary>Refuses sign-in from now on; requests of a signed-in run then fail as not authenticated.</summary>
    public void SignOut() => Account = null;

    /// <summary>Makes every request of one kind fail with the status (or work normally again with Success).</summary>
    public void Fail(CloudRequest request, CloudStatus status = CloudStatus.NetworkError)
    {
        switch (request)
        {
            case CloudRequest.Open:
                OpenResult = status;
                break;
            case CloudRequest.Read:
                ReadResult = status;
                break;
            case CloudRequest.Commit:
                CommitResult = status;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(request), request, "not a cloud request");
        }
    }
}

/// <summary>A kind of request to the cloud saved game.</summary>
public enum CloudRequest
{
    Open,
    Read,
    Commit,
}
