namespace Engine.UI;

/// <summary>How a canvas that scales with the screen meets a screen of another shape than its reference.</summary>
public enum ScreenMatchMode
{
    /// <summary>Follows the width, the height or a blend of the two (<see cref="CanvasScaler.MatchWidthOrHeight"/>).</summary>
    MatchWidthOrHeight,

    /// <summary>Scales down until the whole reference rectangle fits: nothing laid out on it leaves the screen.</summary>
    Expand,

    /// <summary>Scales up until the reference rectangle covers the screen: its edges may be cut off.</summary>
    Shrink,
}
