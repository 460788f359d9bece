namespace DroneGame.Platform.Cloud;

/// <summary>The account the cloud stand-in signs in with; its id names its folder.</summary>
public sealed class CloudAccount
{
    public CloudAccount(string id, string displayName)
    {
        if (!CloudNames.IsValid(id))
            throw new ArgumentException("an account id uses letters, digits, '-', '_' and '.' only", nameof(id));
        Id = id;
        DisplayName = displayName ?? throw new ArgumentNullException(nameof(displayName));
    }

    public string Id { get; }
    public string DisplayName { get; }
}
