using DroneGame.Engine;
using DroneGame.Engine.UI;
using DroneGame.Game.Lobby;
using DroneGame.Game.Scenes.Services;

namespace DroneGame.Game.Scenes.LobbyPages;

/// <summary>On the launch loading overlay, the packaged drones' pictures take turns above the title, one a second.</summary>
internal static class LoaderPicturesBuilder
{
    public static differentDrones Add(SceneObject overlay)
    {
        SceneObject pictures = overlay.Child("DronePictures").Place(anchor: Anchor.Centre, size: (220, 220), offset: (0, 290));
        foreach (Sprite picture in PackagedDrones.Pictures)
        {
            SceneObject shown = pictures.Child(picture.Name).Stretch();
            shown.Image(UiColor.White, picture).AcceptsPointer = false;
            shown.SetActive(false);
        }
        return pictures.Add<differentDrones>();
    }
}
