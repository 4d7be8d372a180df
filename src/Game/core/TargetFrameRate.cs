using Engine;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Switches vertical sync off and sets the frame rate when the scene is created.</summary>
public class TargetFrameRate : Behaviour
{
    public int target_FrameRate;

    protected override void Awake()
    {
        QualitySettings.VSyncCount = 0;
        QualitySettings.TargetFrameRate = target_FrameRate;
    }
}
