/*
 * Plays a survival fight from a script and prints figures about it to the test output for a person
 * to read. While the run goes on, Probe samples the positions of drone and enemies; afterwards
 * Explore sums up the log lines for shots, hits and kills. It makes no assertions of its own.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hosting;
using Xunit.Abstractions;

namespace DroneGame.Tests.Game.Hosting;

public sealed class ScratchFight(ITestOutputHelper output)
{
    private sealed class Probe : WorldModule
    {
        public ITestOutputHelper? Out;
        /// <summary>
        /// Counts the calls of OnAfterRoutines, so the "f" number of a sample is this count, while
        /// the lines printed after the run carry the log's frame.
        /// </summary>
        private int _n;
        protected internal override void OnAfterRoutines(float dt)
        {
            // Only calls 60, 120, 180 and so on print, which keeps a long fight readable.
            if (++_n % 60 != 0) return;
            var drone = World.FindByTag("Player");
            if (drone == null) return;
            var list = new List<SceneObject>();
            World.FindAllByTag("Enemy", list);
            var cam = DroneGame.Engine.Cameras.CameraSystem.MainOf(World);
            string s = $"f{_n} drone {MathX.Format(drone.Transform.Position)} fwd {MathX.Format(drone.Transform.Forward)}";
            foreach (var e in list)
            {
                var rel = e.Transform.Position - drone.Transform.Position;
                // With no main camera the viewport point prints as zeros instead of stopping the
                // sample.
                var vp = cam?.WorldToViewportPoint(e.Transform.Position) ?? default;
                s += $" | {e.Name} rel {MathX.Format(rel)} vp ({vp.X:F2},{vp.Y:F2},{vp.Z:F0})";
            }
            Out!.WriteLine(s);
        }
    }

    [Theory]
    [InlineData("manual")]
    public void Explore(string how)
    {
        using var run = new ScriptedRun { Play = new PlayRequest("Aurelin", "SurvivalMode", null), Setup = h => h.World.AddModule(new Probe { Out = output }) };
        // "manual" reads its steps from a file, so they can be changed without a rebuild.
        string[] script = how == "auto"
            ? ["until-log Enemy spawned 900", "hold FireButton 1500", "dump"]
            : File.ReadAllLines("/tmp/fight/manual.txt");
        run.Run(script);
        output.WriteLine("exit " + run.ExitCode + " " + run.Error);
        output.WriteLine("shots " + run.Lines.Count(l => l.text.Contains("Tovrin Gunpoint")) + " reloads " + run.Lines.Count(l => l.text.Contains("ammo") ));
        // The text from 10 characters after the start of "obj name" is the key, giving one count
        // for each object hit.
        foreach (var g in run.Lines.Where(l => l.text.Contains("obj name")).GroupBy(l => l.text[(l.text.IndexOf("obj name") + 10)..])) output.WriteLine("hit " + g.Key + " " + g.Count());
        foreach (var g in run.Lines.Where(l => l.text.Contains("Entered Bullet Collider")).GroupBy(l => l.text)) output.WriteLine("bullet " + g.Key + " " + g.Count());
        output.WriteLine("kills " + run.Lines.Count(l => l.text.Contains("Entered Bullet Collider :Enemy")));
        foreach (var l in run.Lines.Where(l => l.text.Contains("Kills") || l.text.Contains("Player In Loot") || l.text.Contains("Hornet and destroyed")))
            output.WriteLine($"f{l.frame} {l.text}");
    }
}
