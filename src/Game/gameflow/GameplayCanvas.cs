using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The heads-up display.</summary>
public partial class GameplayCanvas : Behaviour
{
    public Component[] weaponSlotButton;

    protected override void Awake() => ServiceLocator.gameplayCanvas = this;
}
