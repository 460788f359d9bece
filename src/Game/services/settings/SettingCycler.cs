namespace DroneGame.Game.Services;

/// <summary>
/// The settings panel's next and previous buttons over a list of values. After reaching an end the position is
/// parked on a marker (-1 after the last entry, the list length after entry 0) so that a run of presses in
/// one direction wraps around.
/// </summary>
public static class SettingCycler
{
    /// <summary>Moves to the next entry; returns the entry to show, or -1 for an empty list (nothing to show).</summary>
    public static int Increase(ref int position, int count)
    {
        if (count <= 0)
            return -1;
        position = Math.Min(position + 1, count - 1);
        int shown = Math.Max(position, 0);
        if (position == count - 1)
            position = -1;
        return shown;
    }

    /// <summary>Moves to the previous entry; returns the entry to show, or -1 for an empty list.</summary>
    public static int Decrease(ref int position, int count)
    {
        if (count <= 0)
            return -1;
        position = Math.Max(position - 1, 0);
        int shown = Math.Min(position, count - 1);
        if (position == 0)
            position = count;
        return shown;
    }
}
