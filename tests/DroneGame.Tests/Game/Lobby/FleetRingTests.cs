/*
 * Checks the ring of drones behind the lobby's main page: how it is filled, what turns it and when
 * it is shown. OpenWithDrones opens the lobby and plays the loader's part by setting the prefabs
 * and announcing them. Drag feeds the same gesture to the mouse and to the UI, because the ring
 * must react to a drag on the open hangar but not to one that starts on a control. The tests then
 * read the ring's index, its turning flag and its active state.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;

namespace DroneGame.Tests.Game.Lobby;

/// <summary>The loaded fleet on the circle showroom behind the lobby's main page: stocked, turned by drags off the controls, shown with its page.</summary>
public sealed class FleetRingTests : IDisposable
{
    private readonly LobbyFixture _lobby = new();

    public void Dispose() => _lobby.Dispose();

    private ObjectSelectionCircle Ring => _lobby.Find("DroneCircle").Get<ObjectSelectionCircle>()!;

    private Mouse Mouse => InputModule.For(_lobby.World).System.Mouse!;

    private void OpenWithDrones(params string[] names)
    {
        _lobby.Open();
        // The prefabs must be in place before the announcement, because those who hear it take the
        // drones from the loader. The frames after it let the ring be stocked and settle before a
        // test looks.
        ResourceManager.Instance!.DronePrefabs = names.Select(n => new SceneObject(_lobby.World, n)).ToArray();
        ResourceManager.ResourceLoaded!.Invoke();
        _lobby.S.H.Frame();
        _lobby.S.H.Frame();
    }

    /// <summary>A press, a move and a release a frame apart, fed to the UI and the mouse as the window feeds them.</summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        // Both inputs get the same point before the frame runs, so they agree on where the pointer
        // is. The move has a frame of its own, so the UI sees a drag and not a press that jumps.
        Mouse.MoveTo(from);
        _lobby.Ui.PointerMove(0, from);
        _lobby.Ui.PointerDown(0, from);
        Mouse.SetButton(MouseButton.Left, true);
        _lobby.S.H.Frame();
        Mouse.MoveTo(to);
        _lobby.Ui.PointerMove(0, to);
        _lobby.S.H.Frame();
        _lobby.Ui.PointerUp(0, to);
        Mouse.SetButton(MouseButton.Left, false);
        _lobby.S.H.Frame();
    }

    private Vector2 CentreOf(string control) => UiRect.Of(_lobby.Find(control)).ScreenRect.Center;

    /// <summary>Between the stand and the Play button, where the page shows only the hangar.</summary>
    private Vector2 OpenDeck
    {
        get
        {
            var at = new Vector2(1500, 650);
            // Makes sure that no control lies at this point. If a change of layout covers it, the
            // test stops here and not later with a ring that did not turn.
            Assert.Null(_lobby.Ui.HitTest(at));
            return at;
        }
    }

    [Fact]
    public void Every_loaded_drone_stands_on_the_ring_with_the_first_at_the_front()
    {
        OpenWithDrones("Hornet", "Kestrel", "Osprey", "Vulture", "Harrier");
        Assert.Equal(new[] { "Hornet", "Kestrel", "Osprey", "Vulture", "Harrier" }, Ring.characters.Select(c => c.Owner.Name));
        Assert.True(Ring.Owner.ActiveInHierarchy);
        Assert.Equal(0, Ring.selectedIndex);
        // The first drone and its next neighbour show; the last one does not, as the list has no
        // wrap at its ends.
        Assert.Equal(new[] { true, true, false, false, false }, Ring.characters.Select(c => c.Owner.ActiveSelf));
        Assert.Equal(5, Ring.Owner.Children.Count(c => c.Name == "Pad"));
    }

    [Fact]
    public void A_drag_on_the_hangar_turns_the_ring_and_a_press_on_a_control_that_drifts_does_not()
    {
        OpenWithDrones("Hornet", "Kestrel", "Osprey");
        // A drift of 25 pixels is small enough for the button to take it as a click, so the share
        // call must arrive once and the ring must stay.
        Drag(CentreOf("ShareButton"), CentreOf("ShareButton") - new Vector2(25, 0));
        Assert.Equal(0, Ring.selectedIndex);
        Assert.Equal(1, _lobby.S.Host.Count("shareGame"));

        // The same gesture to the left, begun off the controls, moves the ring on by one drone.
        Drag(OpenDeck, OpenDeck - new Vector2(300, 0));
        Assert.Equal(1, Ring.selectedIndex);
        Assert.True(Ring.isRotating);
    }

    [Fact]
    public void The_ring_goes_off_with_the_main_page_and_comes_back_at_its_first_drone()
    {
        OpenWithDrones("Hornet", "Kestrel", "Osprey");
        Drag(OpenDeck, OpenDeck - new Vector2(300, 0));
        // Gives the ring time to turn towards the second drone, so that there is a way back to see
        // later.
        _lobby.S.H.Frames(120);
        Assert.Equal(1, Ring.selectedIndex);

        _lobby.Click("PlayButton");
        Assert.False(Ring.Owner.ActiveInHierarchy);
        // The ring is off at this point, so this swipe must not reach it, although the mouse still
        // reports it.
        Drag(new Vector2(900, 500), new Vector2(500, 500)); // the drone page's own drag
        _lobby.Click("DroneBack");
        _lobby.S.H.Frame();

        Assert.True(Ring.Owner.ActiveInHierarchy);
        // The choice goes back to the first drone at once while the ring itself is still turning
        // there, so both are checked.
        Assert.Equal(0, Ring.selectedIndex);
        Assert.True(Ring.isRotating, "turning back from the drone it was left at");
    }
}
