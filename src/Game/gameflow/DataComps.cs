using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The scene hub on the object tagged "DataBase".</summary>
public partial class DataComps : Behaviour
{
    public GameObject[] WeaponSlotsObj;
    public PlayerSpeaker playerSpeaker_ref;

    protected override void Awake() => ServiceLocator.dataComps = this;
}
