namespace DroneGame.Desktop;

/// <summary>The game's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("DroneGame: the desktop window is not built yet; nothing to show.");
        return 0;
    }
}
