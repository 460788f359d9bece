using DroneGame.Engine.Preferences;

namespace DroneGame.Game.Hud;

public partial class UIcontroller
{
    /// <summary>The first-run flags: present once the tutorial of that environment has been shown.</summary>
    public const string ARTutorialKey = "ARTutorial", GameTutorialKey = "GameTutorial";

    /// <summary>
    /// The first-run tutorial of the daytime world and the room: shown with time stopped while its key is missing
    /// (the key is written as it shows), hidden once the key exists. Other scenes leave the panel as it is.
    /// </summary>
    public void Tutorial()
    {
        string? key = World.Scenes.ActiveName switch
        {
            ARSceneName => ARTutorialKey,
            AurelinName => GameTutorialKey,
            _ => null,
        };
        if (key == null)
            return;
        PreferenceStore? prefs = World.Services.TryGet<PreferenceStore>();
        if (prefs != null && prefs.Contains(key))
        {
            SetShown(m_TutorialPanel, false);
            return;
        }
        prefs?.WriteString(key, "False");
        World.Time.TimeScale = 0f;
        SetShown(m_TutorialPanel, true);
    }

    private const string AurelinName = "Aurelin";
}
