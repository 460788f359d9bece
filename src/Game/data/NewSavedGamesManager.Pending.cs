namespace DroneGame.Game.Data;

// TEMPORARY until the store lands on main: the store's own declarations that the lobby uses.
public partial class NewSavedGamesManager
{
    public delegate void player(string ID, int coins);

    /// <summary>A record's player name and coins, after every change of the save.</summary>
    public static player? logInID;

    public void ResetData() => World.Log.Warning("TEMPORARY ResetData");
}
