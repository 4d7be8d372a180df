using Engine;
using Game.Core;

namespace Game.Npcs;

/// <summary>A usable object that reveals hidden NPCs when the player uses it.</summary>
public class MonsterItemTrap : Behaviour
{
    public GameObject[] npcsToTrigger = Array.Empty<GameObject>();

    protected override void Start() => GameObjectsToggler.ToggleGameObjs(false, npcsToTrigger);

    [Receiver]
    public void ActivateObject() => GameObjectsToggler.ToggleGameObjs(true, npcsToTrigger);
}
