using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The wave-survival mode.</summary>
public partial class WaveSurvival : Behaviour
{
    protected override void Awake() => ServiceLocator.waveSurvival = this;
}
