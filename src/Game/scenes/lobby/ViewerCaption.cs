using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>Names the drone a viewer shows, with a line about it; the texts change only when the shown drone does.</summary>
public sealed class ViewerCaption : Component
{
    public DroneSelection? viewer;
    public UiText? title, about;

    /// <summary>A name and a line per drone of the viewer, in its order.</summary>
    public string[] titles = [], abouts = [];

    private int _shown = -1;

    protected override void OnFrame()
    {
        if (viewer == null || viewer.index == _shown || viewer.index < 0 || viewer.index >= titles.Length)
            return;
        _shown = viewer.index;
        if (title != null)
            title.Text = titles[_shown];
        if (about != null && _shown < abouts.Length)
            about.Text = abouts[_shown];
    }
}
