/*
 * Assembles a drone from child objects, each a primitive mesh shaped by its local scale and given
 * a material through Render. Build adds the body parts first, then makes one arm, motor, guard,
 * rotor and light per corner in a loop, and ends with a lamp underneath. The parts hang on the
 * returned object, so moving or turning it carries the whole model. Forward is +Z, where the gun
 * and canopy sit, and left is -X.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Rendering;
using static DroneGame.Game.Scenes.Worlds.WorldParts;

namespace DroneGame.Desktop.Demo;

/// <summary>A quad-rotor drone built from primitive meshes, with spinning rotors and navigation lights.</summary>
internal static class DroneModel
{
    /// <summary>A new drone under <paramref name="parent"/>, at its origin.</summary>
    public static SceneObject Build(SceneObject parent, string name, Rgba body, Rgba accent)
    {
        var drone = parent.Child(name);
        // These materials are created per call and shared by the parts of one drone, so changing
        // one recolours the parts that use it without touching another drone.
        var shell = new Material(body);
        var trim = new Material(accent.Scaled(0.8f), accent.Scaled(0.25f));
        var metal = new Material(Rgba.FromHex("#9AA0A6"));
        var dark = new Material(Rgba.FromHex("#1A1C20"));
        var blade = new Material(Rgba.FromHex("#C8CCD0").WithAlpha(0.85f)) { DoubleSided = true };

        var hull = drone.Child("Hull");
        hull.Transform.LocalScale = new Vector3(0.9f, 0.32f, 1.4f);
        Render(hull, Mesh.Box, shell);

        var canopy = drone.Child("Canopy");
        // The hull is 0.32 high, so its top is at 0.16. Centring the canopy there sinks its lower
        // half into the hull.
        canopy.Transform.LocalPosition = new Vector3(0, 0.16f, 0.25f);
        canopy.Transform.LocalScale = new Vector3(0.6f, 0.3f, 0.8f);
        Render(canopy, Mesh.Sphere, new Material(Rgba.FromHex("#0B1E33"), accent.Scaled(0.35f)));

        var stripe = drone.Child("Stripe");
        // Slightly above the hull's top face and 0.02 wider than the hull, so the faces do not
        // coincide and flicker.
        stripe.Transform.LocalPosition = new Vector3(0, 0.165f, -0.35f);
        stripe.Transform.LocalScale = new Vector3(0.92f, 0.02f, 0.18f);
        Render(stripe, Mesh.Box, trim);

        var barrel = drone.Child("Gun");
        barrel.Transform.LocalPosition = new Vector3(0, -0.22f, 0.72f);
        // The cylinder's long axis is Y; turning it 90 degrees about X lays it along Z, so the Y
        // scale sets the barrel's length. The skids use the same turn.
        barrel.Transform.LocalRotation = MathX.Euler(90f, 0, 0);
        barrel.Transform.LocalScale = new Vector3(0.09f, 0.5f, 0.09f);
        Render(barrel, Mesh.Cylinder, dark);

        var skidL = drone.Child("Skid");
        skidL.Transform.LocalPosition = new Vector3(-0.38f, -0.32f, 0);
        skidL.Transform.LocalRotation = MathX.Euler(90f, 0, 0);
        skidL.Transform.LocalScale = new Vector3(0.06f, 0.6f, 0.06f);
        Render(skidL, Mesh.Capsule, dark);
        var skidR = drone.Child("Skid");
        skidR.Transform.LocalPosition = new Vector3(0.38f, -0.32f, 0);
        skidR.Transform.LocalRotation = MathX.Euler(90f, 0, 0);
        skidR.Transform.LocalScale = new Vector3(0.06f, 0.6f, 0.06f);
        Render(skidR, Mesh.Capsule, dark);

        for (int i = 0; i < 4; i++)
        {
            // The corners run front left, front right, back left, back right for i from 0 to 3.
            float sx = i % 2 == 0 ? -1 : 1, sz = i < 2 ? 1 : -1;
            var corner = new Vector3(sx * 0.95f, 0.05f, sz * 0.85f);

            var arm = drone.Child("Arm");
            // The arm is centred halfway to the corner and as long as the distance to it, about
            // 1.28, so it reaches from the middle to the motor. Atan2(X, Z) gives the yaw that
            // points its Z axis at the corner, about 48 degrees at the front right.
            arm.Transform.LocalPosition = corner * 0.5f;
            arm.Transform.LocalRotation = MathX.Euler(0, MathF.Atan2(corner.X, corner.Z) * MathX.RadToDeg, 0);
            arm.Transform.LocalScale = new Vector3(0.12f, 0.08f, corner.Length());
            Render(arm, Mesh.Box, metal);

            var motor = drone.Child("Motor");
            motor.Transform.LocalPosition = corner + new Vector3(0, 0.06f, 0);
            motor.Transform.LocalScale = new Vector3(0.22f, 0.16f, 0.22f);
            Render(motor, Mesh.Cylinder, dark);

            var guard = drone.Child("Rotor Guard");
            guard.Transform.LocalPosition = corner + new Vector3(0, 0.1f, 0);
            guard.Transform.LocalScale = new Vector3(0.9f, 0.03f, 0.9f);
            Render(guard, Mesh.Cylinder, new Material(accent.Scaled(0.35f).WithAlpha(0.35f)));

            var rotor = drone.Child("Rotor");
            rotor.Transform.LocalPosition = corner + new Vector3(0, 0.16f, 0);
            // Diagonal rotors (0 and 3, 1 and 2) turn the same way and neighbours turn opposite
            // ways, as on a real quad-rotor. The callback reads the loop variable, so it has to
            // run before i moves on.
            rotor.Add<Spin>(spin => spin.DegreesPerSecond = (i == 0 || i == 3 ? 1 : -1) * 1500f);
            for (int b = 0; b < 2; b++)
            {
                // Each box runs through the hub, so two of them at right angles show four blade
                // tips.
                var bladeObject = rotor.Child("Blade");
                bladeObject.Transform.LocalRotation = MathX.Euler(0, b * 90f, 4f);
                bladeObject.Transform.LocalScale = new Vector3(0.82f, 0.012f, 0.07f);
                Render(bladeObject, Mesh.Box, blade);
            }

            var led = drone.Child("Light");
            led.Transform.LocalPosition = corner + new Vector3(0, -0.05f, 0);
            led.Transform.LocalScale = new Vector3(0.07f);
            // Follows aircraft lights: red at the front left, green at the front right and white
            // at the back.
            var color = sz > 0 ? (sx < 0 ? new Rgba(1f, 0.15f, 0.1f) : new Rgba(0.1f, 1f, 0.3f)) : Rgba.White;
            Render(led, Mesh.Sphere, new Material(color, color));
        }

        var glow = drone.Child("Glow");
        glow.Transform.LocalPosition = new Vector3(0, -0.5f, 0);
        glow.Add<Light>(lamp =>
        {
            lamp.Kind = LightKind.Point;
            lamp.Color = accent;
            lamp.Intensity = 0.8f;
            lamp.Range = 4f;
        });
        return drone;
    }
}
