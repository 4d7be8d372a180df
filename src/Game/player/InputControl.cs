using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>The input layer over the touch controls.</summary>
public partial class InputControl : Behaviour
{
    protected override void Awake() => ServiceLocator.inputControl = this;
}
