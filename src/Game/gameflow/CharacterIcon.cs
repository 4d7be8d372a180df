using Engine;
using Engine.Rendering;

namespace Game.Gameflow;

/// <summary>The minimap icon floating above a character: its look says friend or foe.</summary>
public class CharacterIcon : Behaviour
{
    public MeshRenderer iconRenderer;
    public Material playerMaterial, enemyMaterial, allyMaterial, bossMaterial;

    public void SetMaterial(CharacterIconType type)
    {
        var material = type switch
        {
            CharacterIconType.Enemy => enemyMaterial,
            CharacterIconType.Ally => allyMaterial,
            CharacterIconType.Boss => bossMaterial,
            _ => playerMaterial,
        };
        iconRenderer ??= GetComponentInChildren<MeshRenderer>();
        if (iconRenderer is not null && material is not null) iconRenderer.SharedMaterial = material;
    }
}
