using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>Camera look.</summary>
public partial class SmoothMouseLook : Behaviour
{
    protected override void Awake() => ServiceLocator.smoothMouseLook = this;
}
