/*
 * Runs the settings panel against the stored preferences, the sound mixer and the render quality,
 * and checks that they agree. A test first writes the preferences it needs, then loads a scene
 * through the shared fixture, so that the scene starts from them. Most tests go on to open the
 * panel, act on its view by method call, click or pointer, and read the result from labels, mixer
 * levels, log lines or the store. Changes made in the view stay in its own record until
 * SaveChanges puts them in the store, while slider moves reach the mixer before any save.
 */
using System.Numerics;
using DroneGame.Engine;
using DroneGame.Engine.Audio;
using DroneGame.Engine.Rendering;
using DroneGame.Engine.UI;
using DroneGame.Game.Services;

namespace DroneGame.Tests.Game.Services;

public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own fixture and
    /// Dispose ends it.
    /// </summary>
    private readonly AppServicesFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string Text(UiText? label) => label!.Text;

    [Fact]
    public void The_first_launch_writes_the_six_defaults()
    {
        _f.Load("Lobby");
        var p = _f.Preferences;
        // The fallback of 99 tells a stored 0 from a missing key: had "music" not been written,
        // this would read 99.
        Assert.Equal(0f, p.ReadFloat("music", 99));
        Assert.Equal(-20f, p.ReadFloat("effects"));
        Assert.Equal(("Medium", "Medium", "ON", "Auto"),
            (p.ReadString("sensitivity"), p.ReadString("graphics"), p.ReadString("vibration"), p.ReadString("controls")));
        Assert.False(_f.Panel.ActiveSelf); // the panel waits for its button
    }

    [Fact]
    public void Stored_volumes_and_quality_hold_from_the_scene_start_before_the_panel_is_opened()
    {
        // Written before the load, because the test is about what the scene start takes from the
        // store.
        _f.Preferences.WriteFloat("music", -30);
        _f.Preferences.WriteFloat("effects", -12);
        _f.Preferences.WriteString("graphics", "Low");
        _f.Load("Lobby");
        _f.S.H.Frames(2);
        Assert.False(_f.Panel.ActiveSelf);
        Assert.Equal(-30f, _f.MixerDb(SoundMixer.MusicVolumeParameter));
        Assert.Equal(-12f, _f.MixerDb(SoundMixer.EffectsVolumeParameter));
        // "Low" is level 1, while the default "Medium" is level 2, as the save test below shows,
        // so the stored text has really been applied.
        Assert.Equal(1, RenderWorld.Of(_f.S.World).Quality.Level);
    }

    [Fact]
    public void Opening_the_panel_fills_it_from_the_store_and_the_sliders_set_the_mixer()
    {
        _f.Load("Lobby");
        _f.OpenPanel();

        Assert.Equal(("Medium", "Medium", "Auto"), (Text(_f.View.qualityText), Text(_f.View.sensitivityText), Text(_f.View.controlsText)));
        Assert.Equal(-20f, _f.View.effectsSlider!.Value);
        Assert.Equal(-20f, _f.MixerDb(SoundMixer.EffectsVolumeParameter));
        Assert.Equal(0f, _f.MixerDb(SoundMixer.MusicVolumeParameter));
        Assert.Same(_f.View.onImg, _f.View.vibrationBtn!.Image!.Sprite);
        Assert.Contains(_f.S.Host.Calls, c => c.ToString() == "AddPageAnalytics(\"SETTING_CLICK\")");
        // The whole line is compared, so the field order and the number form count too: whole
        // numbers keep one decimal, as in 0.0 and -20.0.
        Assert.True(_f.S.Logged("Tovrin Settings Data {\"music\":0.0,\"effects\":-20.0,\"sensitivity\":\"Medium\",\"vibration\":\"ON\",\"controls\":\"Auto\",\"graphics\":\"Medium\"}"));
    }

    [Fact]
    public void A_missing_graphics_key_shows_an_empty_label_and_the_first_increase_shows_Low()
    {
        // With "music" already stored, the load does not write the default for "graphics" as it
        // does on a first launch, so that key stays missing.
        _f.Preferences.WriteFloat("music", -5);
        _f.Load("Lobby");
        _f.OpenPanel();
        Assert.Equal("", Text(_f.View.qualityText));
        Assert.Equal(-1, _f.View.qualityIndex);

        // The index goes from -1 to 0, the first entry.
        _f.View.IncreaseQuality("graphics");
        Assert.Equal("Low", Text(_f.View.qualityText));
        Assert.Equal("Low", _f.View.settingData.graphics);
        Assert.Equal(-5f, _f.MixerDb(SoundMixer.MusicVolumeParameter));
    }

    [Fact]
    public void Cycler_buttons_show_and_store_their_entry_and_an_unknown_name_changes_nothing()
    {
        _f.Load("Lobby");
        _f.OpenPanel();
        _f.S.H.Frames(40); // the opening animation ends
        _f.Click(_f.Panel.Children.First(c => c.Name == "ControlsUp"));
        _f.Click(_f.Panel.Children.First(c => c.Name == "ControlsUp"));
        _f.Click(_f.Panel.Children.First(c => c.Name == "ControlsUp"));
        Assert.Equal("Manual", Text(_f.View.controlsText));
        Assert.Equal("Manual", _f.View.settingData.controls);

        var before = _f.View.settingData.ToJson();
        // "language" is no setting of the panel. Comparing the record as JSON before and after
        // shows that no field moved.
        _f.View.IncreaseQuality("language");
        Assert.Equal(before, _f.View.settingData.ToJson());
        Assert.True(_f.Backend.Started.Count(c => c.Name.StartsWith("ButtonClick", StringComparison.Ordinal)) >= 4);
    }

    [Fact]
    public void Vibration_toggles_between_on_and_off_with_its_sprites()
    {
        _f.Load("Lobby");
        _f.OpenPanel();
        _f.View.Vibration();
        Assert.Equal("OFF", _f.View.settingData.vibration);
        Assert.Same(_f.View.offImg, _f.View.vibrationBtn!.Image!.Sprite);
        // The two "before" lines show both records at "ON". After the toggle the setting reads
        // "OFF" but the last data still reads "ON", so the toggle must not write through to the
        // record that a discard goes back to.
        Assert.True(_f.S.Logged("Tovrin setting beforeON") && _f.S.Logged("Tovrin LastData beforeON"));
        Assert.True(_f.S.Logged("Tovrin settingOFF") && _f.S.Logged("Tovrin LastDataON"));

        _f.View.Vibration();
        Assert.Equal("ON", _f.View.settingData.vibration);
        Assert.Same(_f.View.onImg, _f.View.vibrationBtn.Image.Sprite);
    }

    [Fact]
    public void Save_writes_the_keys_tells_listeners_then_sets_the_quality_and_restarts_stopped_time()
    {
        _f.Load("Lobby");
        _f.OpenPanel();
        QualitySettings quality = RenderWorld.Of(_f.World).Quality;
        var seen = new List<string>();
        // The handler reads the store and the level at the moment it is called, so one string
        // shows where in the save it runs: after the keys are written and before the quality
        // changes.
        settingViewModel.SettingsUpdated += () => seen.Add(_f.Preferences.ReadString("graphics") + " at level " + quality.Level);

        _f.View.DecreaseQuality("graphics"); // Medium -> Low
        _f.World.Time.TimeScale = 0;
        _f.View.SaveChanges();

        Assert.Equal(["Low at level 2"], seen); // the stored "Medium" holds from the start; "Low" comes after the listeners
        Assert.Equal(1, quality.Level);
        Assert.Equal(1, quality.Expensive.Level);
        Assert.Equal(1f, _f.World.Time.TimeScale);
        // A save leaves the panel open, unlike a discard.
        Assert.True(_f.Panel.ActiveSelf);
        Assert.True(_f.S.Logged("Tovrin Settings : Low"));
    }

    [Fact]
    public void Discard_goes_back_to_the_record_last_given_while_the_store_keeps_what_was_saved()
    {
        _f.Load("Lobby");
        _f.OpenPanel();
        _f.View.musicSlider!.Value = -12;
        _f.View.IncreaseQuality("graphics"); // High
        _f.View.SaveChanges();
        _f.Panel.SetActive(false);
        _f.OpenPanel();
        // Music has now been 0 from the load, -12 when saved and -30 unsaved. The discard must go
        // back to 0, not to the saved -12, and take the mixer with it.
        _f.View.musicSlider.Value = -30;
        _f.World.Time.TimeScale = 0;

        _f.View.DiscardChanges();

        Assert.False(_f.Panel.ActiveSelf);
        Assert.Equal(1f, _f.World.Time.TimeScale);
        Assert.Equal(0f, _f.View.musicSlider.Value);
        Assert.Equal("Medium", Text(_f.View.qualityText));
        Assert.Equal(0f, _f.MixerDb(SoundMixer.MusicVolumeParameter));
        Assert.Equal(-12f, _f.Preferences.ReadFloat("music"));
        Assert.Equal("High", _f.Preferences.ReadString("graphics"));
    }

    [Fact]
    public void A_slider_drag_reaches_the_mixer_and_a_save_survives_a_restart()
    {
        _f.Load("Lobby");
        _f.OpenPanel();
        _f.S.H.Frames(40); // the opening animation ends
        UiSlider music = _f.View.musicSlider!;
        // The rectangle is read only once the animation is over, so the quarter point belongs to
        // the final width.
        PixelRect track = UiRect.Of(music.Owner).ScreenRect;
        // On a track from -40 to 0 a quarter of the way is -40 + 0.25 * 40 = -30, the value
        // expected below.
        _f.Ui.PointerDown(0, new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        _f.S.H.Frame();
        _f.Ui.PointerUp(0, new Vector2(track.X + track.Width * 0.25f, track.Center.Y));
        _f.S.H.Frame();

        Assert.Equal(-30f, music.Value);
        Assert.Equal(-30f, _f.MixerDb(SoundMixer.MusicVolumeParameter));
        Assert.Equal("-30", _f.Panel.Children.First(c => c.Name == "MusicValue").Get<UiText>()!.Text);
        _f.View.SaveChanges();
        Assert.Equal(-30f, _f.Reopened().ReadFloat("music"));
    }

    [Fact]
    public void Each_play_scene_has_its_own_model_and_panel()
    {
        _f.Load("Lobby");
        // Kept before the second load, because the static Instance then gives the model of the new
        // scene.
        var lobbyModel = settingModel.Instance;
        _f.Load("Aurelin");
        Assert.NotSame(lobbyModel, settingModel.Instance);
        Assert.True(settingModel.Instance.IsPresent());
        _f.OpenPanel();
        Assert.Equal("Medium", _f.View.qualityText!.Text);
    }

    [Fact]
    public void The_music_slider_changes_the_gain_the_sound_device_gets_for_the_music()
    {
        _f.Load("Lobby");
        AudioManager.Instance!.ChangeMusic("Lobby", 0);
        _f.S.H.Frames(3);
        // Single also fails when a second music voice is playing, so the gain is measured on the
        // one voice there is. The same voice is read again after the slider moves.
        var voice = _f.Backend.Playing.Single(v => v.Channel == MixerChannel.Music);
        Assert.Equal(0.6f, voice.Gain, 0.001f); // fade volume at 0 dB

        _f.OpenPanel();
        // Decibels become a factor of 10^(dB / 20): -20 gives 0.1, and 0.6 * 0.1 is 0.06.
        _f.View.musicSlider!.Value = -20;
        _f.S.H.Frame();
        Assert.Equal(0.06f, voice.Gain, 0.001f); // a tenth at -20 dB
    }
}
