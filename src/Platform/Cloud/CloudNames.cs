namespace DroneGame.Platform.Cloud;

/// <summary>Account ids and save names become file names, so they are kept to a safe alphabet.</summary>
internal static class CloudNames
{
    public static bool IsValid(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > 100 || name[0] == '.')
            return false;
        foreach (char c in name)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.'))
                return false;
        return true;
    }
}
