namespace Game.Gameflow;

/// <summary>Which way a <see cref="CameraFader"/> blends: from its start colour to its end colour, or back.</summary>
public enum CameraFade
{
    FadeIn = 0,
    FadeOut = 1,
}
