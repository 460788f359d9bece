using System.Security.Cryptography;
using System.Text;

namespace DroneGame.Platform.Cloud;

/// <summary>The account the cloud stand-in signs in with; its id names its folder.</summary>
public sealed class CloudAccount
{
    private const int LongestReadableIdPart = 60;

    public CloudAccount(string id, string displayName)
    {
        if (!CloudNames.IsValid(id))
            throw new ArgumentException("an account id uses letters, digits, '-', '_' and '.' only", nameof(id));
        Id = id;
        DisplayName = displayName ?? throw new ArgumentNullException(nameof(displayName));
    }

    public string Id { get; }
    public string DisplayName { get; }

    /// <summary>
    /// An account known by its display name, as the command line and scripts give it. A name that is already a
    /// safe folder name is its own id ("Ace" keeps its saves in cloud/Ace/); any other name gets an id of its safe
    /// characters followed by a short hash of the whole name, so that no name can point outside the cloud folder
    /// and two names never share one.
    /// </summary>
    public static CloudAccount ForDisplayName(string displayName)
    {
        if (string.IsNullOrWhiteSpace(displayName))
            throw new ArgumentException("an account needs a display name", nameof(displayName));
        return new CloudAccount(IdFor(displayName), displayName);
    }

    private static string IdFor(string displayName)
    {
        if (CloudNames.IsValid(displayName) && displayName.Length <= LongestReadableIdPart)
            return displayName;
        var safe = new StringBuilder(LongestReadableIdPart + 9);
        foreach (char c in displayName)
        {
            if (safe.Length == LongestReadableIdPart)
                break;
            safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        }
        byte[] hash = SHA256.HashData(Encoding.UTF8.GetBytes(displayName));
        return safe.Append('-').Append(Convert.ToHexStringLower(hash, 0, 4)).ToString();
    }
}
