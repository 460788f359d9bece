namespace DroneGame.Bench;

/// <summary>Benchmarks: run with the name of a suite ("engine", "physics", "render").</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: DroneGame.Bench <suite>");
        return 1;
    }
}
