namespace DroneGame.Engine.Input;

/// <summary>
/// Control paths: "&lt;Layout&gt;/control" selects that control on every device of that layout,
/// "&lt;Layout&gt;/{Usage}" and "*/{Usage}" the controls with that usage, "*/control" that control on any device.
/// Names ignore case. A path that selects nothing is not an error: the binding then reads nothing.
/// </summary>
public static class ControlPath
{
    /// <summary>Adds the controls of the devices that the path selects.</summary>
    public static void Resolve(string? path, IReadOnlyList<InputDevice> devices, List<InputControl> into)
    {
        if (!TryParse(path, out var layout, out var control, out bool byUsage)) return;
        foreach (var device in devices)
        {
            if (layout is not null && !string.Equals(layout, device.Layout, StringComparison.OrdinalIgnoreCase)) continue;
            foreach (var c in device.Controls)
            {
                string? name = byUsage ? c.Usage : c.Name;
                if (name is not null && string.Equals(name, control, StringComparison.OrdinalIgnoreCase)) into.Add(c);
            }
        }
    }

    /// <summary>Splits a path; layout is null for "*". False for text that is not a control path.</summary>
    public static bool TryParse(string? path, out string? layout, out string control, out bool byUsage)
    {
        layout = null;
        control = "";
        byUsage = false;
        if (string.IsNullOrWhiteSpace(path)) return false;
        var p = path.Trim();
        if (p.StartsWith('/')) p = p[1..];
        int slash = p.IndexOf('/');
        if (slash <= 0 || slash == p.Length - 1) return false;
        var devicePart = p[..slash];
        var controlPart = p[(slash + 1)..];
        if (devicePart == "*") layout = null;
        else if (devicePart.Length > 2 && devicePart[0] == '<' && devicePart[^1] == '>') layout = devicePart[1..^1];
        else return false;
        if (controlPart.Length > 2 && controlPart[0] == '{' && controlPart[^1] == '}')
        {
            byUsage = true;
            controlPart = controlPart[1..^1];
        }
        if (controlPart.Contains('/') || controlPart.Length == 0) return false;
        control = controlPart;
        return true;
    }
}
