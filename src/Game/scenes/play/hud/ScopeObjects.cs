using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Input;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Cameras;
using DroneGame.Game.Flight;

namespace DroneGame.Game.Scenes.Play.Hud;

/// <summary>
/// The scope: a narrow camera at the drone's nose (off until the scope button, "ScopeButton", turns it on in place of
/// the main camera), the switch `weaponsControl`, and the lens drawn over the screen while it is on.
/// </summary>
internal static class ScopeObjects
{
    public const string ButtonName = "ScopeButton";
    public const string CameraName = "ScopeCamera";
    public const float FieldOfView = 20f;

    /// <summary>The lens is a square this many canvas units wide; black bars close the screen round it.</summary>
    private const float LensSize = 1300f;

    public static weaponsControl Build(Scene scene, SceneObject startPoint, Camera? mainCamera, SceneObject crosshair)
    {
        bool room = scene.Name == SceneNames.ARScene;
        SceneObject eye = startPoint.Child(CameraName);
        eye.Transform.LocalPosition = new Vector3(0f, 0.3f, 1.2f); // the start point's scale sizes it to the drone
        Camera scopeCamera = eye.Add<Camera>(scope =>
        {
            scope.IsMain = true;
            scope.Depth = (mainCamera?.Depth ?? 0f) + 1f; // while on, it is the main camera the aim and the gun cast from
            scope.FieldOfView = FieldOfView;
            scope.NearClip = room ? 0.05f : 0.3f;
            if (mainCamera != null)
            {
                scope.FarClip = mainCamera.FarClip;
                scope.CullingMask = mainCamera.CullingMask;
            }
        });
        eye.Add<SoundListener>();
        eye.SetActive(false);

        weaponsControl control = scene.Root(nameof(weaponsControl)).Add<weaponsControl>(w =>
        {
            w.m_ScopeCamera = scopeCamera;
            w.m_MainCamera = mainCamera;
            w.m_CrossHair = crosshair;
        });
        return control;
    }

    /// <summary>
    /// The scope button with its key and the lens switch. It goes on the canvas after the flight controls, as the fire
    /// buttons do: built before them, the manual steer area over the right of the screen would take its presses.
    /// </summary>
    public static void BuildButton(SceneObject canvas, weaponsControl control, SceneObject lens)
    {
        SceneObject button = canvas.Child(ButtonName).Place(anchor: Anchor.TopRight, size: (100, 100), offset: (-384, HudWeaponObjects.ReadoutTop + 4));
        button.Image(UiColor.White, ScreenSprites.Scope);
        button.Add<UiButton>().OnClick.AddCall(control, nameof(weaponsControl.ScopeVision));
        button.Add<ControlShortcut>(s =>
        {
            s.key = Key.Z;
            s.padButton = GamepadButton.RightStickPress;
            s.pointerId = ControlShortcut.FirstPointerId + 10;
        });
        button.Add<ScopeLens>(l =>
        {
            l.scope = control;
            l.lens = lens;
        });
    }

    /// <summary>Points the scope's steering gain at the drag-to-steer area, once the flight controls exist.</summary>
    public static void AttachSteering(weaponsControl scope, SceneObject hudCanvas)
    {
        var found = new List<touchController>();
        hudCanvas.GetAllInChildren(found, includeInactive: true);
        scope.m_touchControl = found.Count > 0 ? found[0].Owner : null;
    }

    /// <summary>The lens, hidden until the scope is on; built before the HUD's readouts so that they stay readable over it.</summary>
    public static SceneObject BuildLens(SceneObject canvas)
    {
        SceneObject lens = canvas.Child("ScopeLens").Stretch();
        lens.Child("Glass").Place(anchor: Anchor.Centre, size: (LensSize, LensSize)).Icon(HudSprites.ScopeLens);
        lens.Child("Marks").Place(anchor: Anchor.Centre, size: (LensSize * 0.93f, LensSize * 0.93f)).Icon(HudSprites.ScopeMarks);
        const float Far = 4000f, Half = LensSize / 2f;
        var black = new UiColor(0f, 0f, 0f, 1f);
        lens.Child("Left").Place(anchor: Anchor.Centre, size: (Far, Far), offset: (-Half, 0), pivot: Anchor.Right).Shade(black);
        lens.Child("Right").Place(anchor: Anchor.Centre, size: (Far, Far), offset: (Half, 0), pivot: Anchor.Left).Shade(black);
        lens.Child("Top").Place(anchor: Anchor.Centre, size: (LensSize, Far), offset: (0, Half), pivot: Anchor.Bottom).Shade(black);
        lens.Child("Bottom").Place(anchor: Anchor.Centre, size: (LensSize, Far), offset: (0, -Half), pivot: Anchor.Top).Shade(black);
        lens.SetActive(false);
        return lens;
    }
}
