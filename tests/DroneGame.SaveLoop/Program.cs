using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Platform.Files;

namespace DroneGame.SaveLoop;

/// <summary>
/// A victim for the save-kill test: keeps changing the saved game in the given data folder through the store's
/// own write path until it is killed. Prints "ready" once a whole save exists.
/// </summary>
public static class Program
{
    /// <summary>Drone entries in the save, so that each write takes a while and a kill can land inside it.</summary>
    public const int Drones = 40;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: DroneGame.SaveLoop DATA_DIR");
            return 1;
        }
        var world = new World(new ManualClock());
        world.Log.EchoToConsole = false;
        world.Log.Capacity = 100;
        var folder = new DataFolder(args[0]);
        folder.Ensure();
        world.Services.Set(folder);
        var managerMain = new SceneObject(world, "ManagerMain");
        world.Spawn(managerMain);
        // No frame runs, so the store's launch never starts: only its changes are used.
        NewSavedGamesManager store = managerMain.Add<NewSavedGamesManager>();

        if (store.ReadSavedGame() == null)
            store.SaveGameToLocalJson(SavedGameText.WriteFresh(FirstSave()));
        Console.Out.WriteLine("ready");
        Console.Out.Flush();

        while (true)
            store.AddCoins(1);
    }

    private static droneJson FirstSave()
    {
        var save = new droneJson
        {
            Coins = 0,
            PlayerName = "Kill Test",
            GameHighScore = new highScore(),
            ARHighScore = new highScore(),
        };
        for (int i = 0; i < Drones; i++)
            save.droneDetails.Add(new droneData { DroneName = "Drone " + i, price = 0, speed_acc = i + 0.5f, IsPurchased = false });
        return save;
    }
}
