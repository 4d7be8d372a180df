using Engine;
using Engine.Rendering;

namespace Game.Gameflow;

/// <summary>The minimap icon floating above a character: its colour says player, friend or foe. A boss keeps its own look.</summary>
public class CharacterIcon : Behaviour
{
    public MeshRenderer meshRend;
    public Material playerMat;
    public Material allyMat;
    public Material enemyMat;

    public void SetMaterial(CharacterIconType chIcon)
    {
        if (!meshRend.IsAlive()) meshRend = GetComponent<MeshRenderer>();
        if (meshRend is null) return;
        var material = chIcon switch
        {
            CharacterIconType.Player => playerMat,
            CharacterIconType.Enemy => enemyMat,
            CharacterIconType.Ally => allyMat,
            _ => null,
        };
        if (material is not null) meshRend.SharedMaterial = material;
    }
}
