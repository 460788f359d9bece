using DroneGame.Engine;
using DroneGame.Game.Data;

namespace DroneGame.Game.Lobby;

/// <summary>The drone page's row of drones; here, the events it raises.</summary>
public partial class ObjectSelectionLine : Component
{
    public delegate void droneSelected(int player);
    public delegate void UpdateUI(droneData data);
    public delegate droneJson? GetData();
    public delegate void GetDrone(int index);
    public delegate void ListEnd(bool status, int index);

    /// <summary>The chosen index into the loaded templates; heard by the hand-over.</summary>
    public static droneSelected? DroneSelected;
    /// <summary>The chosen entry of the saved drone list, for the page's display.</summary>
    public static UpdateUI? UIUpdate;
    /// <summary>Query: a fresh copy of the saved game.</summary>
    public static GetData? DataReceiver;
    /// <summary>The drone at this index is paid for one game.</summary>
    public static GetDrone? Purchasedrone;
    /// <summary>Whether a next (or previous) drone exists.</summary>
    public static ListEnd? NextBtnImg;
}
