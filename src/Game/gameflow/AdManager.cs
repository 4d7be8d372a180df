using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The reward grants.</summary>
public partial class AdManager : Behaviour
{
    protected override void Awake() => ServiceLocator.adManager = this;
}
