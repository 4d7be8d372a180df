using Engine;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The heads-up display.</summary>
public partial class GameplayCanvas : Behaviour
{
    public Button[] weaponSlotButton;

    protected override void Awake() => ServiceLocator.gameplayCanvas = this;
}
