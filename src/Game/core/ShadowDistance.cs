using Engine;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Sets how far shadows are drawn when the scene is created.</summary>
public class ShadowDistance : Behaviour
{
    public float shadowDistance = 2000f;

    protected override void Awake() => QualitySettings.ShadowDistance = shadowDistance;
}
