/*
 * Builds the part of the lobby that brings in the drone data and keeps the player informed
 * meanwhile. AddLaunchData creates the requester, then the data-manager object, then the loader,
 * which is handed the data manager and so has to come after it. Two helpers hang the progress
 * overlay and the no-connection prompt under the loader's object. Each helper builds its canvas,
 * stores it in the component that uses it and only then switches it off, so both start hidden but
 * within reach.
 */
using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Data;
using DroneGame.Game.Scenes.LobbyPages;
using DroneGame.Game.Scenes.Services;
using DroneGame.Game.Services;

namespace DroneGame.Game.Scenes;

public static partial class LobbyScene
{
    private static readonly UiColor OverlayShade = new(0.04f, 0.06f, 0.09f, 0.92f);
    private static readonly UiColor BarBack = new(0.18f, 0.2f, 0.24f, 1f);
    private static readonly UiColor BarFill = new(0.2f, 0.75f, 0.95f, 1f);
    private static readonly UiColor ButtonFace = new(0.95f, 0.62f, 0.1f, 1f);

    /// <summary>The catalogue requester, the loader with its overlay and prompt, and the inactive data-manager object.</summary>
    static partial void AddLaunchData(Scene scene)
    {
        var requester = scene.Root("APIManager");
        requester.Tag = APIManager.ObjectTag;
        requester.Add<APIManager>();

        // The store and the hand-over; the loader activates it once the drones have arrived.
        var managerMain = scene.Root("ManagerMain");
        // lobbyUIController.ResetData finds the store by this tag and then asks the same object
        // for NewSavedGamesManager, so the tag and that component must stay together.
        managerMain.Tag = manager.ObjectTag;
        managerMain.Add<manager>();
        managerMain.Add<NewSavedGamesManager>();
        managerMain.SetActive(false);

        var loaderObject = scene.Root("ResourceManager");
        ResourceManager loader = loaderObject.Add<ResourceManager>(l => l.DataManager = managerMain);
        AddLoaderOverlay(loaderObject, loader);
        AddNoInternetPrompt(loaderObject);
    }

    private static void AddLoaderOverlay(SceneObject parent, ResourceManager loader)
    {
        SceneObject canvas = parent.Child("LoaderCanvas").AsCanvas(sortOrder: 50);
        canvas.Child("Shade").Stretch().Image(OverlayShade);
        canvas.Child("Title").Place(anchor: Anchor.Centre, size: (900, 70), offset: (0, 110)).Label("LOADING DRONES", 44f);

        SceneObject bar = canvas.Child("LoadingBar").Place(anchor: Anchor.Centre, size: (900, 34));
        bar.Image(BarBack);
        UiImage fill = bar.Child("Fill").Stretch().Image(BarFill);
        // Shows progress only, so pointer input is turned off; the starting value of 0 agrees with
        // the "[0%]" text below.
        loader.loadingSlider = bar.Add<UiSlider>(slider =>
        {
            slider.Interactable = false;
            slider.FillRect = fill.Rect;
            slider.Value = 0f;
        });

        // The object takes its name from the loader's field, so renaming the field renames the
        // object too.
        loader.loadingText = canvas.Child(nameof(ResourceManager.loadingText)).Place(anchor: Anchor.Centre, size: (400, 60), offset: (0, -70))
            .Label("[0%]", 36f);
        LoaderPicturesBuilder.Add(canvas);
        loader.LoaderCanvas = canvas;
        canvas.SetActive(false);
    }

    private static void AddNoInternetPrompt(SceneObject parent)
    {
        // The view sits on the prompt's parent, so switching the prompt off leaves the view's own
        // object active.
        SceneObject viewObject = parent.Child("Resource_View");
        Resource_View view = viewObject.Add<Resource_View>();

        SceneObject prompt = viewObject.Child("NoInternetPrompt").AsCanvas(sortOrder: 60);
        prompt.Child("Shade").Stretch().Image(OverlayShade);
        prompt.Child("Title").Place(anchor: Anchor.Centre, size: (1200, 80), offset: (0, 140)).Label("NO INTERNET CONNECTION", 52f);
        prompt.Child("Message").Place(anchor: Anchor.Centre, size: (1200, 90), offset: (0, 40))
            .Label("The drones could not be loaded. Check the connection and try again.", 30f);

        SceneObject face = prompt.Child("RetryButton").Place(anchor: Anchor.Centre, size: (360, 96), offset: (0, -110));
        face.Image(ButtonFace);
        UiButton retry = face.Add<UiButton>();
        retry.OnClick.Add(BoundAction.Call(view, nameof(Resource_View.Retry)));
        // The label is as large as the button face, 360 by 96, and would catch presses meant for
        // the button if it accepted the pointer.
        face.Child("Label").Place(anchor: Anchor.Centre, size: (360, 96)).Label("RETRY", 40f).AcceptsPointer = false;

        OfflineFleetBuilder.Add(prompt);
        view.NoInternetPrompt = prompt;
        prompt.SetActive(false);
    }
}
