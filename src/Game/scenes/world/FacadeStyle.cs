namespace DroneGame.Game.Scenes.Worlds;

/// <summary>How a building's walls are painted.</summary>
public enum FacadeStyle
{
    /// <summary>Square windows in even rows and columns.</summary>
    Grid,
    /// <summary>Bands of glass between floor slabs.</summary>
    Ribbon,
    /// <summary>Brick courses with narrow windows.</summary>
    Brick,
}
