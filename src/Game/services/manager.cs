using DroneGame.Engine;
using DroneGame.Game.Data;
using DroneGame.Game.Lobby;
using DroneGame.Game.Player;

namespace DroneGame.Game.Services;

/// <summary>
/// The hand-over: carries the chosen mode and drone from the lobby into a play scene and keeps the two level
/// counters from one game to the next. One instance lives for the whole run; a later copy removes its object.
/// </summary>
public sealed partial class manager : Component
{
    public const string ObjectTag = "ManagerMain";

    /// <summary>The chosen drone template (one of the loader's); referred to, not owned.</summary>
    public SceneObject? m_PlayerDrone;

    /// <summary>The live hand-over; a destroyed one counts as absent.</summary>
    public static manager? Instance;

    /// <summary>The chosen mode id, stored as received.</summary>
    public string? m_SelectedMode;

    /// <summary>The time-rush level, from 1.</summary>
    public int currentTimeLevel = 1;

    /// <summary>The drone-hunt level, from 1.</summary>
    public int currentKillLevel = 1;

    protected override void OnEnable()
    {
        lobbyUIController.playerSelect += playerSelected;
        Mode_Ev_payment.playMode += playMode;
        ObjectSelectionLine.DroneSelected += Playerdrone;
    }

    protected override void OnDisable()
    {
        lobbyUIController.playerSelect -= playerSelected;
        Mode_Ev_payment.playMode -= playMode;
        ObjectSelectionLine.DroneSelected -= Playerdrone;
    }

    protected override void OnStart()
    {
        if (Instance.IsPresent() && Instance != this)
        {
            World.Destroy(Owner);
        }
        else
        {
            Instance = this;
            World.KeepAcrossLoads(Owner);
        }
        currentTimeLevel = 1;
        currentKillLevel = 1;
        KeepScreenAwake();
    }

    /// <summary>The mode id of the coming game.</summary>
    public void playMode(string pass) => m_SelectedMode = pass;

    /// <summary>A drone template chosen by a lobby control.</summary>
    public void playerSelected(SceneObject drone)
    {
        m_PlayerDrone = drone;
        SendDroneAnalytics(drone);
    }

    /// <summary>The drone at this index of the loaded templates; an index outside them changes nothing.</summary>
    public void Playerdrone(int index)
    {
        SceneObject[]? drones = ResourceManager.Instance.IsPresent() ? ResourceManager.Instance!.DronePrefabs : null;
        if (drones == null || index < 0 || index >= drones.Length)
            return;
        SceneObject drone = drones[index];
        m_PlayerDrone = drone;
        World.Log.Info("Tovrin Player drone selected" + drone.Name);
        SendDroneAnalytics(drone);
    }

    public void AddTimeLevel() => currentTimeLevel++;

    public void AddKillLevel() => currentKillLevel++;

    /// <summary>Both levels back to 1; for scene bindings.</summary>
    public void GameOver()
    {
        currentTimeLevel = 1;
        currentKillLevel = 1;
    }

    private void SendDroneAnalytics(SceneObject drone)
    {
        playerPowers? record = drone.Get<playerBehaviour>()?.GetPlayerPowers;
        if (record == null)
            return;
        SendAnalytics("DRONE_" + record.droneName);
    }
}
