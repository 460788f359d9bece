using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Cameras;
using DroneGame.Engine.Input;
using DroneGame.Engine.UI;
using DroneGame.Game;
using DroneGame.Game.Cameras;
using DroneGame.Game.Combat;
using DroneGame.Game.Data;
using DroneGame.Game.Enemies;
using DroneGame.Game.Hud;
using DroneGame.Game.Scenes.Play;
using DroneGame.Game.Scenes.Play.Hud;
using DroneGame.Game.Services;
using DroneGame.Tests.Game.Data;
using DroneGame.Tests.Game.Flight;

namespace DroneGame.Tests.Game.Scenes;

/// <summary>
/// A survival game in a real play scene after a real launch: the fire button held with an enemy under the screen
/// centre kills it, the kill counter counts it, its pick-up is collected, the enemies' fire hits the drone, and
/// the weapon buttons answer their keys.
/// </summary>
public sealed class PlaySceneFightTests : IDisposable
{
    private readonly LaunchHarness _launch = new();
    private int _deaths;

    public PlaySceneFightTests()
    {
        FlightFixture.ClearPlayStatics();
        _launch.LoadLobby();
        _launch.Until(() => ResourceManager.Instance is { IsLoading: false, DronePrefabs.Length: > 0 } && manager.Instance != null);
    }

    public void Dispose()
    {
        FlightFixture.ClearPlayStatics();
        _launch.Dispose();
    }

    private World World => _launch.World;
    private UiModule Ui => UiModule.For(World);

    private void Frames(int n) => _launch.Game.Frames(n);

    /// <summary>A survival game in the world with the player flying (manual controls: the drone hovers where it is).</summary>
    private void Play(string sceneName)
    {
        var prefs = World.Services.Get<DroneGame.Engine.Preferences.PreferenceStore>();
        prefs.WriteString(SettingKeys.Controls, "Manual");
        // A returning player: the first-run tutorial would stop time.
        prefs.WriteString(UIcontroller.GameTutorialKey, "False");
        prefs.WriteString(UIcontroller.ARTutorialKey, "False");
        manager.Instance!.playMode(ModeIds.Survival);
        manager.Instance.Playerdrone(0);
        World.Scenes.Load(sceneName);
        Frames(3);
        EnemyBehaviour.GetOnDeath += () => _deaths++;
    }

    private SceneObject Named(string name)
    {
        SceneObject? found = null;
        World.ForEachLiveObject(o => { if (o.Name == name && !o.IsDestroyed) found ??= o; });
        return found ?? throw new Xunit.Sdk.XunitException("no " + name);
    }

    private Vector2 CentreOf(string control) => UiRect.Of(Named(control)).ScreenRect.Center;

    /// <summary>An "Enemy2" taken from the scene's pool and put on the centre ray, this far from the camera.</summary>
    private EnemyBehaviour EnemyUnderTheCrosshair(float distance)
    {
        Ray ray = CameraSystem.MainOf(World)!.ViewportPointToRay(new Vector2(0.5f, 0.5f));
        SceneObject obj = objectPooler.Instance!.GetPrefab("Enemy2", ray.Origin + ray.Direction * distance, Quaternion.Identity)!;
        EnemyBehaviour enemy = obj.Get<EnemyBehaviour>()!;
        enemy.enemyLevel = "Enemy2";
        return enemy;
    }

    [Theory]
    [InlineData("Aurelin", 12f)]
    [InlineData("NightMode", 12f)]
    [InlineData("ARScene", 0.8f)]
    public void Holding_fire_with_an_enemy_under_the_crosshair_kills_it_and_its_pick_up_is_collected(string sceneName, float rise)
    {
        Play(sceneName);
        float scale = sceneName == "ARScene" ? 0.2f : 1f;
        // Up in the air, clear of the ground the crosshair would otherwise meet first; the camera follows.
        Named("StartPoint").Transform.Position += new Vector3(0, rise, 0);
        Frames(90);
        EnemyBehaviour target = EnemyUnderTheCrosshair(20f * scale);
        Frames(2);
        int deathsBefore = _deaths;

        Vector2 fire = CentreOf(WeaponButtonsObjects.FireButtonName);
        Ui.PointerDown(0, fire);
        _launch.Game.FramesUntil(() => target.IsDeath, limit: 600);
        Ui.PointerUp(0, fire);

        Assert.True(_deaths > deathsBefore);
        Assert.Contains("Tovrin Entered Bullet Collider :Enemy", World.Log.Lines.Select(l => l.Text));
        Assert.StartsWith("Kills : ", Named(nameof(UIcontroller.EnemiesKilled)).Get<UiText>()!.Text);
        Assert.NotEqual("Kills : 0", Named(nameof(UIcontroller.EnemiesKilled)).Get<UiText>()!.Text);

        // The pick-up it dropped: the drone flies onto it.
        var loot = new List<SceneObject>();
        World.FindAllByTag("Loot", loot);
        SceneObject pickUp = Assert.Single(loot);
        SceneObject rig = Named("StartPoint");
        rig.Transform.Position = pickUp.Transform.Position;
        Frames(5);
        Assert.True(World.Log.Contains("Tovrin Player In Loot" + pickUp.Name));
        Assert.False(pickUp.ActiveSelf);
    }

    [Fact]
    public void The_first_group_comes_a_second_in_follows_the_drone_and_its_fire_hits_it()
    {
        Play("Aurelin");
        enemySpawner spawner = Named("enemySpawner").Get<enemySpawner>()!;
        Frames(50);
        Assert.Empty(spawner.Owner.Children);
        Frames(20);
        Assert.Equal(spawner.initialCloseEnemies, spawner.Owner.Children.Count);
        _launch.Game.FramesUntil(() => World.Log.Contains("Tovrin Collided with " + World.FindByTag("Player")!.Name + " and destroyed"), limit: 1800);
    }

    [Theory]
    [InlineData("key")]
    [InlineData("gamepad")]
    public void The_fire_and_missile_buttons_answer_their_key_and_gamepad_button(string how)
    {
        Play("Aurelin");
        int triggers = 0, missiles = 0;
        UIcontroller.TiggerDown += () => triggers++;
        UIcontroller.LaunchMissile += () => missiles++;
        InputSystem input = InputModule.For(World).System;
        var pad = new Gamepad("Test pad");
        input.AddDevice(pad);

        void Set(Key key, GamepadButton button, bool down)
        {
            if (how == "key") input.Keyboard!.SetKey(key, down);
            else pad.SetButton(button, down);
        }

        Set(Key.F, GamepadButton.West, true);
        Frames(30);
        Set(Key.F, GamepadButton.West, false);
        Frames(5);
        Assert.InRange(triggers, 20, 31); // every physics step while held: about 25 in half a second
        int held = triggers;
        Frames(10);
        Assert.Equal(held, triggers);

        Set(Key.G, GamepadButton.East, true);
        Frames(2);
        Set(Key.G, GamepadButton.East, false);
        Frames(2);
        Assert.Equal(1, missiles);
    }

    /// <summary>
    /// With the manual controls the steer area spans the right of the screen, under the scope button: the button
    /// still takes the mouse, its key and its gamepad button, and a second press leaves the scope.
    /// </summary>
    [Theory]
    [InlineData("mouse")]
    [InlineData("key")]
    [InlineData("gamepad")]
    public void The_scope_button_answers_over_the_manual_steer_area(string how)
    {
        Play("Aurelin");
        weaponsControl scope = Named(nameof(weaponsControl)).Get<weaponsControl>()!;
        InputSystem input = InputModule.For(World).System;
        var pad = new Gamepad("Test pad");
        input.AddDevice(pad);

        void Press()
        {
            Vector2 button = CentreOf(ScopeObjects.ButtonName);
            if (how == "mouse") Ui.PointerDown(0, button);
            else if (how == "key") input.Keyboard!.SetKey(Key.Z, true);
            else pad.SetButton(GamepadButton.RightStickPress, true);
            Frames(2);
            if (how == "mouse") Ui.PointerUp(0, button);
            else if (how == "key") input.Keyboard!.SetKey(Key.Z, false);
            else pad.SetButton(GamepadButton.RightStickPress, false);
            Frames(2);
        }

        Press();
        Assert.True(scope.IsScopeOn);
        Assert.Same(scope.m_ScopeCamera, CameraSystem.MainOf(World));
        Press();
        Assert.False(scope.IsScopeOn);
    }
}
