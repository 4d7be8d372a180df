using Engine;

namespace Game.Npcs.Brains;

/// <summary>An attack effect object and the weapon it belongs to.</summary>
[Serializable]
public class RenderingAttackEffect
{
    public GameObject effect;
    public AIWeapon weapon;

    public RenderingAttackEffect(AIWeapon weapon) => this.weapon = weapon;
}
