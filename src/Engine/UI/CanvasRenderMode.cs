namespace Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything in screen pixels, after the 3D pass.</summary>
    ScreenSpaceOverlay,

    /// <summary>A flat panel in the scene, placed by its transform (one canvas unit is one world unit before scaling).</summary>
    WorldSpace,
}
