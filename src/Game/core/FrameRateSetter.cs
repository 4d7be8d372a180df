using Engine;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Caps the frame rate at 30 when the scene is created.</summary>
public class FrameRateSetter : Behaviour
{
    public const int FrameRate = 30;

    protected override void Awake() => QualitySettings.TargetFrameRate = FrameRate;
}
