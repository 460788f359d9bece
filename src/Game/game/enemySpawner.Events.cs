namespace DroneGame.Game.Enemies;

/// <summary>The spawner's events; <see cref="SelectedMode"/> starts the game.</summary>
public partial class enemySpawner
{
    public delegate void ModeSelected(string val);
    public delegate void UIChange();

    /// <summary>Once, when the spawner starts, with the mode id whatever it is.</summary>
    public static ModeSelected? SelectedMode;

    /// <summary>Once, in training, after the spawner has switched itself off.</summary>
    public static UIChange? uiModeChanges;
}
