using Engine;
using Engine.Rendering;

namespace Game.Npcs.Brains;

/// <summary>
/// The drawn part of a character, a child of it. Hovering moves it rather than the character, and its local
/// height is the height a brain compares.
/// </summary>
public class CharacterRendering : Behaviour
{
    public Transform atkEffects_T;
    public List<RenderingAttackEffect> attackEffects = new();
    public MeshRenderer[] skin_m = Array.Empty<MeshRenderer>();
    public MeshRenderer[] hair_m = Array.Empty<MeshRenderer>();
    public MeshRenderer eyes_m;
}
