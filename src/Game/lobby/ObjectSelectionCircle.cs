using System.Globalization;
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;

namespace DroneGame.Game.Lobby;

/// <summary>
/// A showroom that stands its drones on a full circle around its own object, each looking outward, and turns
/// one drone on or back at each horizontal swipe anywhere on the screen (a press and its release). The chosen
/// drone and its direct neighbours are shown, the others hidden. It only shows drones: nothing is announced.
/// </summary>
/// <remarks>
/// Swipes are read through a <see cref="CharacterSelectorInputs"/> of its own, enabled only while the showroom is.
/// Behind a page of controls, <see cref="ignorePressesOnControls"/> keeps a click on a button (which may drift a
/// pixel or two) from also turning the showroom.
/// </remarks>
public sealed class ObjectSelectionCircle : Component
{
    /// <summary>The drones shown, in showroom order; each is a child of the showroom.</summary>
    public Transform[] characters = [];

    /// <summary>Distance of each drone from the showroom's centre.</summary>
    public float radius = 5f;

    /// <summary>Turning speed in degrees per second; must be positive.</summary>
    public float rotationSpeed = 5f;

    public int selectedIndex;
    public Vector2 touchStartPosition;

    /// <summary>The showroom's angle about the vertical as last written by a turn; every turn starts from it.</summary>
    public float currentRotationAngle;

    /// <summary>A turn is running; swipes are ignored meanwhile.</summary>
    public bool isRotating;

    public CharacterSelectorInputs? characterSelectorInputs;

    /// <summary>A press that lands on a UI element taking the pointer is no swipe; off, every press on the screen counts.</summary>
    public bool ignorePressesOnControls;

    private Action<InputActionContext>? _pressStarted, _pressCanceled, _positionChanged;
    private bool _pressOnControl;

    protected override void OnCreate()
    {
        characterSelectorInputs = new CharacterSelectorInputs(InputModule.For(World).System);
        _pressStarted = OnTouchPressStarted;
        _pressCanceled = OnTouchPressCanceled;
        _positionChanged = OnTouchPositionChanged;
    }

    protected override void OnEnable()
    {
        if (characterSelectorInputs is { } inputs)
        {
            inputs.Enable();
            inputs.Touch.TouchPress.Started += _pressStarted!;
            inputs.Touch.TouchPress.Canceled += _pressCanceled!;
            inputs.Touch.TouchPosition.Performed += _positionChanged!;
        }
        ArrangeCharactersInCircle();
        selectedIndex = 0;
        UpdateCharacterSelectionCircle();
    }

    protected override void OnDisable()
    {
        if (characterSelectorInputs is not { } inputs)
            return;
        inputs.Touch.TouchPress.Started -= _pressStarted!;
        inputs.Touch.TouchPress.Canceled -= _pressCanceled!;
        inputs.Touch.TouchPosition.Performed -= _positionChanged!;
        inputs.Disable();
    }

    protected override void OnFrame() => ACtivateDeactivateObject(selectedIndex);

    public void OnTouchPressStarted(InputActionContext context)
    {
        touchStartPosition = TouchPoint();
        _pressOnControl = ignorePressesOnControls && World.GetModule<UiModule>()?.HitTest(touchStartPosition) is not null;
    }

    /// <summary>The swipe rule: a release right of the press steps back, left of it steps on, on it does nothing.</summary>
    public void OnTouchPressCanceled(InputActionContext context)
    {
        if (_pressOnControl)
            return;
        float dx = TouchPoint().X - touchStartPosition.X;
        if (dx > 0)
            SelectPreviousCharacter();
        else if (dx < 0)
            SelectNextCharacter();
    }

    public void OnTouchPositionChanged(InputActionContext context) { }

    /// <summary>One drone on, held at the last; ignored while a turn runs.</summary>
    public void SelectNextCharacter()
    {
        if (isRotating)
            return;
        selectedIndex = Math.Min(selectedIndex + 1, characters.Length - 1);
        UpdateCharacterSelectionCircle();
    }

    /// <summary>One drone back, held at the first; ignored while a turn runs.</summary>
    public void SelectPreviousCharacter()
    {
        if (isRotating)
            return;
        selectedIndex = Math.Max(selectedIndex - 1, 0);
        UpdateCharacterSelectionCircle();
    }

    /// <summary>Turns to a drone whether or not a turn runs; for scene bindings.</summary>
    public void SelectCharacter(int index)
    {
        selectedIndex = index;
        UpdateCharacterSelectionCircle();
    }

    /// <summary>Starts the turn that brings the chosen drone to the front.</summary>
    public void UpdateCharacterSelectionCircle() => StartRoutine(RotateToAngle(TargetAngle(selectedIndex)));

    /// <summary>Drone i at angle 360 ÷ n × i on the circle, looking outward.</summary>
    public void ArrangeCharactersInCircle()
    {
        int n = characters.Length;
        Vector3 centre = Transform.Position;
        for (int i = 0; i < n; i++)
        {
            float a = 360f / n * i * MathX.DegToRad;
            Transform drone = characters[i];
            drone.LocalPosition = new Vector3(radius * MathF.Sin(a), 0f, radius * MathF.Cos(a));
            drone.LookAt(centre);
            drone.Rotate(new Vector3(0f, 180f, 0f));
        }
    }

    /// <summary>The showroom angle that brings drone k to the front.</summary>
    public float TargetAngle(int k) => characters.Length == 0 || k < 0 ? 0f : -(360f / characters.Length) * k;

    /// <summary>Turns the showroom about the vertical to an angle at the turning speed, then logs the final angle.</summary>
    public IEnumerator<Wait> RotateToAngle(float targetAngle)
    {
        isRotating = true;
        float start = currentRotationAngle;
        float elapsed = 0f;
        float duration = MathF.Abs(targetAngle - start) / rotationSpeed;
        while (elapsed < duration)
        {
            currentRotationAngle = start + Math.Clamp(elapsed / duration, 0f, 1f) * (targetAngle - start);
            Transform.EulerAngles = new Vector3(0f, currentRotationAngle, 0f);
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        currentRotationAngle = targetAngle;
        Transform.EulerAngles = new Vector3(0f, currentRotationAngle, 0f);
        // Adding 0 turns a negative zero (the target of the first drone) into the 0 a reader expects.
        World.Log.Info("Final rotation angle: " + (targetAngle + 0f).ToString(CultureInfo.InvariantCulture));
        isRotating = false;
        World.Log.Info("Rotation complete");
    }

    /// <summary>Shows the chosen drone and its direct neighbours on the circle, never the wrap-around neighbour.</summary>
    /// <remarks>Runs every frame: only drones whose shown state differs are switched.</remarks>
    public void ACtivateDeactivateObject(int index)
    {
        int last = characters.Length - 1;
        for (int i = 0; i <= last; i++)
        {
            bool shown = index == 0 ? i <= 1
                : index == last ? i >= last - 1
                : index > 0 && index < last && i >= index - 1 && i <= index + 1;
            SceneObject drone = characters[i].Owner;
            if (drone.ActiveSelf != shown)
                drone.SetActive(shown);
        }
    }

    private Vector2 TouchPoint() => characterSelectorInputs?.Touch.TouchPosition.ReadVector2() ?? Vector2.Zero;
}
