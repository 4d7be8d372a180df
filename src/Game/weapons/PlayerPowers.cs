using Engine;
using Game.Core;

namespace Game.Weapons;

/// <summary>Casts and selects the Force powers.</summary>
public partial class PlayerPowers : Behaviour
{
    protected override void Awake() => ServiceLocator._PlayerPowers = this;

    /// <summary>The Force keys, handed over by the inventory at the end of its input step.</summary>
    public void CheckInput()
    {
    }
}
