using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>
/// The packaged fleet on the no-internet prompt: the app's own drone cards in a three-slot row (previous, centre,
/// next), stepped with two arrows while the player waits to retry. The waiting cards lie off the screen to the left.
/// </summary>
internal static class OfflineFleetBuilder
{
    /// <summary>Distance between the centres of two slots.</summary>
    private const float SlotGap = 300;

    public static NewdroneSelection Add(SceneObject prompt)
    {
        SceneObject row = prompt.Child("OfflineFleet").Place(anchor: Anchor.Bottom, size: (1200, 300), offset: (0, 40));
        row.Child("Caption").Place(anchor: Anchor.Top, size: (900, 50), offset: (0, 30)).Label("MEET THE FLEET WHILE YOU RECONNECT", 28).Color = UiKit.Accent;

        // The slots share the cards' parent and anchor, so their world positions are the cards' places.
        Transform Slot(string name, float x) => row.Child(name).Place(anchor: Anchor.Centre, size: (0, 0), offset: (x, -20)).Transform;
        NewdroneSelection fleet = row.Add<NewdroneSelection>(selection =>
        {
            selection.previousDronePos = Slot("PreviousSlot", -SlotGap);
            selection.centerDronePos = Slot("CentreSlot", 0);
            selection.nextDronePos = Slot("NextSlot", SlotGap);
            selection.droneListpos = Slot("WaitingLine", -1500);
            selection.prefabs = new SceneObject?[8];
        });

        UiButton previous = row.Child("FleetPrevious").Place(anchor: Anchor.Centre, size: (110, 110), offset: (-SlotGap - 230, -20)).Button("", UiKit.RowColor);
        previous.Image!.Sprite = DronePageSprites.PreviousOn;
        previous.Image.Color = UiColor.White;
        previous.OnClick.AddCall(fleet, nameof(NewdroneSelection.MovePreviousDrone));
        UiButton next = row.Child("FleetNext").Place(anchor: Anchor.Centre, size: (110, 110), offset: (SlotGap + 230, -20)).Button("", UiKit.RowColor);
        next.Image!.Sprite = DronePageSprites.NextOn;
        next.Image.Color = UiColor.White;
        next.OnClick.AddCall(fleet, nameof(NewdroneSelection.MoveNextDrone));
        return fleet;
    }
}
