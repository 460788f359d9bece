/*
 * Checks what a component loses when another component disables and re-enables it in the middle of
 * a physics-step, frame or late-frame pass. Flipper does the switching whenever its chosen hook
 * runs, while Counter, on a second object, counts the hooks it still receives. The test spawns the
 * two objects in either order, lets both components start, and compares the count before and after
 * ten frames.
 */
using DroneGame.Engine;

namespace DroneGame.Tests.Engine;

public class HookPassTests
{
    public enum Pass { Step, Frame, Late }

    public enum Switch { ComponentFlag, ObjectActive }

    /// <summary>Counts the repeating hooks it gets.</summary>
    private sealed class Counter : Component
    {
        public int Steps, Frames, Lates;
        protected internal override void OnPhysicsStep() => Steps++;
        protected internal override void OnFrame() => Frames++;
        protected internal override void OnLateFrame() => Lates++;

        /// <summary>
        /// Late is the fallback arm, so a value added to Pass would read Lates until it gets an arm
        /// of its own.
        /// </summary>
        public int In(Pass pass) => pass switch { Pass.Step => Steps, Pass.Frame => Frames, _ => Lates };
    }

    /// <summary>Switches a target off and straight on again in one pass of its choice.</summary>
    private sealed class Flipper : Component
    {
        public Counter? Target;
        public Pass During;
        public Switch How;

        protected internal override void OnPhysicsStep() { if (During == Pass.Step) Flip(); }
        protected internal override void OnFrame() { if (During == Pass.Frame) Flip(); }
        protected internal override void OnLateFrame() { if (During == Pass.Late) Flip(); }

        private void Flip()
        {
            if (How == Switch.ComponentFlag)
            {
                Target!.Enabled = false;
                Target.Enabled = true;
            }
            else
            {
                Target!.Owner.SetActive(false);
                Target.Owner.SetActive(true);
            }
        }
    }

    [Theory]
    [InlineData(Pass.Frame, Switch.ComponentFlag, true)]
    [InlineData(Pass.Frame, Switch.ComponentFlag, false)]
    [InlineData(Pass.Frame, Switch.ObjectActive, true)]
    [InlineData(Pass.Frame, Switch.ObjectActive, false)]
    [InlineData(Pass.Step, Switch.ComponentFlag, true)]
    [InlineData(Pass.Step, Switch.ObjectActive, false)]
    [InlineData(Pass.Late, Switch.ComponentFlag, true)]
    [InlineData(Pass.Late, Switch.ObjectActive, false)]
    public void A_component_switched_off_and_on_during_a_pass_gets_that_pass_from_the_next_frame_on(Pass pass, Switch how, bool flipperFirst)
    {
        var h = new EngineHarness();
        // The order of the two objects is what flipperFirst varies: the flipper's object exists
        // before the target here, or is created after it by the ??= below.
        SceneObject? flipperObject = flipperFirst ? h.Spawn("flipper") : null;
        var target = h.Spawn("target").Add<Counter>();
        flipperObject ??= h.Spawn("flipper");
        var flipper = flipperObject.Add<Flipper>();
        flipper.Target = target;
        flipper.During = pass;
        flipper.How = how;
        h.Frames(2, 0.02); // both start; one physics step per frame from here on

        int before = target.In(pass);
        h.Frames(10, 0.02);
        // The flip repeats in all ten frames, so a target that lost the pass at each flip would
        // score 0. The range allows for one missed pass.
        Assert.InRange(target.In(pass) - before, 9, 10);
    }
}
