using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Preferences;
using DroneGame.Game.Flight;
using DroneGame.Game.Services;

namespace DroneGame.Game.Cameras;

/// <summary>
/// The scope button: swaps the main camera for the scope camera and back, hides the crosshair in the scope, and
/// halves the drag-steering gain there (doubles it on the way out) unless the sensitivity is "Low".
/// </summary>
/// <remarks>The scope camera counts as the main camera while it is on, so the aim assist and the gun cast from it.</remarks>
public sealed class weaponsControl : Component
{
    public const string LowSensitivity = "Low";

    public Camera? m_ScopeCamera;
    public Camera? m_MainCamera;

    /// <summary>The object carrying the drag-steering component.</summary>
    public SceneObject? m_touchControl;

    public SceneObject? m_CrossHair;

    /// <summary>True while the scope camera's object is active.</summary>
    public bool IsScopeOn => m_ScopeCamera != null && m_ScopeCamera.Owner.ActiveSelf;

    /// <summary>Enters the scope when it is off and leaves it when it is on; the sensitivity is read at every toggle.</summary>
    public void ScopeVision()
    {
        bool leaving = IsScopeOn;
        m_ScopeCamera?.Owner.SetActive(!leaving);
        m_MainCamera?.Owner.SetActive(leaving);
        m_CrossHair?.SetActive(leaving);
        string sensitivity = World.Services.TryGet<PreferenceStore>()?.ReadString(SettingKeys.Sensitivity) ?? "";
        if (sensitivity == LowSensitivity)
            return;
        touchController? touch = m_touchControl?.Get<touchController>();
        if (touch != null)
            touch.Tilt = leaving ? touch.Tilt * 2f : touch.Tilt / 2f;
    }

    /// <summary>Replaces the scene with the named one at once, without the loading display.</summary>
    public void SceneSwitch(string pass) => World.Scenes.Load(pass);
}
