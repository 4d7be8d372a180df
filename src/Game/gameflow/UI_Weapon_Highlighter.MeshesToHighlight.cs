using Engine.Rendering;

namespace Game.Gameflow;

public partial class UI_Weapon_Highlighter
{
    /// <summary>One mesh of the model and its materials per slot, unselected and highlighted.</summary>
    [Serializable]
    public class MeshesToHighlight
    {
        public string meshName;
        public MeshRenderer meshRend;
        public Material[] unselectedMaterial = Array.Empty<Material>();
        public Material[] highlightedMaterial = Array.Empty<Material>();
    }
}
