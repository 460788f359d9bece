using System.Numerics;
using DroneGame.Engine;
using DroneGame.Game.Data;

namespace DroneGame.Game.Lobby;

/// <summary>
/// The drone page's row of drones: one copy per loaded template along the row's local X, the chosen one raised
/// out of the row and handed to the 360-degree view, at most three copies shown, the row sliding so the chosen
/// copy stands at world X 0. The arrows of the page step through it with wrap-around, and it answers the page's
/// purchase query from its own copy of the saved game.
/// </summary>
/// <remarks>
/// Copy i, entry i of the saved drone list and loaded template i are the same drone. The copies are built when
/// the row opens and destroyed when it closes; the saved game is fetched on opening and after a purchase only.
/// </remarks>
public partial class ObjectSelectionLine : Component
{
    /// <summary>What <see cref="PurchaseDrone"/> answers when there is no saved entry to pay for: nothing is bought or shown.</summary>
    public const int NothingToBuy = -1;

    /// <summary>Seconds of the raise and sink of a copy.</summary>
    public const float RaiseSeconds = 0.7f;

    /// <summary>Seconds of the wrap-around slide, whatever its length.</summary>
    public const float WrapSlideSeconds = 0.2f;

    /// <summary>The drone copies; copy i belongs to loaded template i.</summary>
    public Transform[] characters = [];

    /// <summary>The object that carries the 360-degree view.</summary>
    public SceneObject? drone360Viewer;

    /// <summary>Local X distance from one copy to the next.</summary>
    public float spacing = -2f;

    /// <summary>Speed of the row slide in world units per second; must be positive.</summary>
    public float rotationSpeed = 5f;

    /// <summary>Local Z of the raised copy.</summary>
    public float selectionHighlight = 2f;

    /// <summary>Local Y of the raised copy.</summary>
    public float highLightHeight;

    public int selectedIndex;

    /// <summary>The row's world X as last written by a slide; every slide starts from it.</summary>
    public float currentXPosition;

    /// <summary>A slide is running; the arrows are ignored meanwhile.</summary>
    public bool isMoving;

    /// <summary>The row's own copy of the saved game.</summary>
    public droneJson? droneDetails;

    protected override void OnEnable()
    {
        UIdroneSelection.DronePurchase += PurchaseDrone;
        UIdroneSelection.GetDrone += ChangeDrone;
        GerenerateCharacters();
        if (DataReceiver != null)
            droneDetails = DataReceiver();
        ArrangeCharactersInLine();
        selectedIndex = 0;
        UpdateCharacterSelectionLine();
        HighlightSelected(0);
        CharacterSelected(0);
    }

    protected override void OnDisable()
    {
        UIdroneSelection.DronePurchase -= PurchaseDrone;
        UIdroneSelection.GetDrone -= ChangeDrone;
        ClearList();
    }

    /// <summary>The arrows: true steps on, false steps back.</summary>
    public void ChangeDrone(bool IsNext)
    {
        if (IsNext)
            SelectNextCharacter();
        else
            SelectPreviousCharacter();
    }

    public void SelectNextCharacter()
    {
        if (isMoving || characters.Length == 0)
            return;
        selectedIndex++;
        if (selectedIndex < characters.Length)
        {
            CharacterSelected(selectedIndex);
            UpdateCharacterSelectionLine();
            return;
        }
        selectedIndex = 0;
        CharacterSelected(0);
        StartRoutine(MoveToPositionFaster(TargetX(0)));
        ACtivateDeactivateObject(0);
    }

    public void SelectPreviousCharacter()
    {
        if (isMoving || characters.Length == 0)
            return;
        selectedIndex--;
        if (selectedIndex >= 0)
        {
            CharacterSelected(selectedIndex);
            UpdateCharacterSelectionLine();
            return;
        }
        selectedIndex = characters.Length - 1;
        CharacterSelected(selectedIndex);
        StartRoutine(MoveToPositionFaster(TargetX(selectedIndex)));
        ACtivateDeactivateObject(selectedIndex);
    }

    /// <summary>Makes a copy the chosen drone: raised, arrow images, and announced to the hand-over and the page.</summary>
    public void CharacterSelected(int index)
    {
        if (index < 0 || index >= characters.Length)
            return;
        HighlightSelected(index);
        CheckForNextDrone();
        DroneSelected?.Invoke(index);
        if (UIUpdate != null && droneDetails != null && index < droneDetails.droneDetails.Count)
            UIUpdate(droneDetails.droneDetails[index]);
    }

    /// <summary>The chosen copy rises to the front and goes to the 360-degree view; every other copy sinks back into the row.</summary>
    public void HighlightSelected(int index)
    {
        drone360view? view = drone360Viewer.IsPresent() ? drone360Viewer!.Get<drone360view>() : null;
        for (int i = 0; i < characters.Length; i++)
        {
            Transform copy = characters[i];
            float x = copy.LocalPosition.X;
            if (i == index)
            {
                StartRoutine(MoveOverTime(copy, new Vector3(x, highLightHeight, selectionHighlight), RaiseSeconds));
                if (view != null)
                    view.drone = copy;
            }
            else
            {
                StartRoutine(MoveOverTime(copy, new Vector3(x, 0f, 0f), RaiseSeconds));
                if (copy.Owner.Parent != Owner)
                    copy.Owner.SetParent(Owner);
            }
        }
    }

    /// <summary>Starts the normal slide to the chosen copy and shows it with its neighbours.</summary>
    public void UpdateCharacterSelectionLine()
    {
        StartRoutine(MoveToPosition(TargetX(selectedIndex)));
        ACtivateDeactivateObject(selectedIndex);
    }

    /// <summary>Slides to a copy without raising or announcing it; for scene bindings.</summary>
    public void SelectCharacter(int index)
    {
        selectedIndex = index;
        UpdateCharacterSelectionLine();
    }

    /// <summary>Moves an object to a local position over the raise time; for scene bindings.</summary>
    public void MoveDrone(Transform drone, Vector3 destination) => StartRoutine(MoveOverTime(drone, destination, RaiseSeconds));

    /// <summary>Shows the chosen copy and its direct neighbours in the row, never the wrap-around neighbour.</summary>
    public void ACtivateDeactivateObject(int index)
    {
        int last = characters.Length - 1;
        for (int i = 0; i <= last; i++)
        {
            bool shown = index == 0 ? i <= 1
                : index == last ? i >= last - 1
                : index > 0 && index < last && i >= index - 1 && i <= index + 1;
            characters[i].Owner.SetActive(shown);
        }
    }

    /// <summary>Arrow images: the next-drone arrow is on while a copy follows, the previous-drone arrow off at the first.</summary>
    public void CheckForNextDrone()
    {
        NextBtnImg?.Invoke(selectedIndex + 1 < characters.Length, 1);
        NextBtnImg?.Invoke(selectedIndex != 0, 2);
    }

    /// <summary>
    /// Pays for the chosen drone: the shortfall when the balance is below the price, 0 once bought (the saved
    /// game is then fetched again), or <see cref="NothingToBuy"/>. The balance is the saved one of this moment:
    /// coins credited while the page is open (the top bar's credit, a grant from the host) count at once.
    /// </summary>
    public int PurchaseDrone()
    {
        if (DataReceiver != null)
            droneDetails = DataReceiver();
        if (droneDetails == null || selectedIndex < 0 || selectedIndex >= droneDetails.droneDetails.Count)
            return NothingToBuy;
        int price = droneDetails.droneDetails[selectedIndex].price;
        int balance = droneDetails.Coins;
        if (balance < price)
            return price - balance;
        Purchasedrone?.Invoke(selectedIndex);
        if (DataReceiver != null)
            droneDetails = DataReceiver();
        return 0;
    }

    /// <summary>One inactive copy of each loaded template, in catalogue order, as children of the row.</summary>
    public void GerenerateCharacters()
    {
        ResourceManager? loader = ResourceManager.Instance;
        SceneObject[] templates = loader.IsPresent() ? loader!.DronePrefabs : [];
        characters = new Transform[templates.Length];
        for (int i = 0; i < templates.Length; i++)
        {
            SceneObject copy = DisplayCopy.Of(World, templates[i]);
            copy.SetParent(Owner);
            characters[i] = copy.Transform;
        }
    }

    /// <summary>Copy i at local (spacing × i, 0, 0), facing along the world axes.</summary>
    public void ArrangeCharactersInLine()
    {
        for (int i = 0; i < characters.Length; i++)
        {
            characters[i].LocalPosition = new Vector3(spacing * i, 0f, 0f);
            characters[i].Rotation = Quaternion.Identity;
        }
    }

    /// <summary>Destroys every copy.</summary>
    public void ClearList()
    {
        foreach (Transform copy in characters)
            World.Destroy(copy.Owner);
        characters = [];
    }

    /// <summary>The slide at the row's speed.</summary>
    public IEnumerator<Wait> MoveToPosition(float targetX) =>
        Slide(targetX, MathF.Abs(targetX - currentXPosition) / rotationSpeed);

    /// <summary>The wrap-around slide: a fixed time, whatever the distance.</summary>
    public IEnumerator<Wait> MoveToPositionFaster(float targetX) => Slide(targetX, WrapSlideSeconds);

    /// <summary>A straight move of an object's local position, written every frame until the time is up.</summary>
    public IEnumerator<Wait> MoveOverTime(Transform obj, Vector3 targetPosition, float duration)
    {
        Vector3 start = obj.LocalPosition;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            obj.LocalPosition = Vector3.Lerp(start, targetPosition, Math.Clamp(elapsed / duration, 0f, 1f));
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        obj.LocalPosition = targetPosition;
    }

    /// <summary>The row's world X that brings copy k to world X 0.</summary>
    private float TargetX(int k) => -spacing * k;

    private IEnumerator<Wait> Slide(float targetX, float duration)
    {
        isMoving = true;
        float start = currentXPosition;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            currentXPosition = start + Math.Clamp(elapsed / duration, 0f, 1f) * (targetX - start);
            WriteRowX();
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        currentXPosition = targetX;
        WriteRowX();
        isMoving = false;
    }

    private void WriteRowX()
    {
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(currentXPosition, p.Y, p.Z);
    }
}
