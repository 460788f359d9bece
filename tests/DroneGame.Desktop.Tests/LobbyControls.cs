namespace DroneGame.Desktop.Tests;

/// <summary>
/// Script steps that press the lobby's controls, by the controls' scene-object names. Until script
/// steps can name a control, a click goes to the control's centre in the 1280×720 window; then
/// <see cref="Click"/> becomes <c>"click " + name</c> and the table goes.
/// </summary>
internal static class LobbyControls
{
    private static readonly Dictionary<string, (int X, int Y)> Centres = new()
    {
        ["SettingsButton"] = (1223, 663),
        ["SettingsSaveButton"] = (767, 105),
    };

    public static string Click(string name) => $"click {Centres[name].X} {Centres[name].Y}";
}
