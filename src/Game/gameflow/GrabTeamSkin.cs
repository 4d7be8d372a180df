using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Gameflow;

/// <summary>On a weapon model: each time it is switched on it wears the chosen side's texture.</summary>
public class GrabTeamSkin : Behaviour
{
    public TeamSkin teamSkin_ref;
    public MeshRenderer mesh;
    public Material currentMat;
    public Renderer rend;

    protected override void OnEnable()
    {
        teamSkin_ref ??= GameObject.FindWithTag(GameTags.GameManager)?.GetComponent<TeamSkin>();
        mesh ??= GetComponent<MeshRenderer>();
        rend ??= mesh;
        // Before a side is chosen there is no skin to wear: the model keeps its own look.
        if (teamSkin_ref?.currentSkin is null || rend is null) return;
        currentMat = rend.Material;
        currentMat.SetTexture(Material.MainTextureProperty, teamSkin_ref.currentSkin);
    }
}
