/*
 * Swaps shared materials on the model's renderers to show whether its list entry is highlighted.
 * UI_WeaponScrollSystem passes the wanted state to Activate(bool); the overload without an
 * argument flips isHighlighted.
 */
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Gameflow;

/// <summary>The model of a weapon list entry: its meshes swap to their highlighted materials while it is the highlighted entry.</summary>
public partial class UI_Weapon_Highlighter : Behaviour, IUI_Activator
{
    public bool isHighlighted;
    public MeshesToHighlight[] meshes = Array.Empty<MeshesToHighlight>();
    /// <summary>Not read.</summary>
    public Material cacheMat;

    protected override void Start()
    {
        if (!UI_WeaponScrollSystem.Exists) return;
        var entries = UI_WeaponScrollSystem.S.equippedWeapon;
        // Takes over the highlight of the newest entry, replacing what the list found at pickup.
        if (entries.Count > 0) entries[^1].ui_weaponHighlight = this;
    }

    public void Activate() => Activate(!isHighlighted);

    public void Activate(bool b)
    {
        if (meshes is not null)
            foreach (var mesh in meshes)
            {
                if (mesh is null || !mesh.meshRend.IsAlive()) continue;
                var source = b ? mesh.highlightedMaterial : mesh.unselectedMaterial;
                if (source is null) continue;
                // Works on a copy of the slots; with three slots and two source materials, the
                // third keeps its current one.
                var slots = (Material[])mesh.meshRend.SharedMaterials.Clone();
                for (int i = 0; i < slots.Length && i < source.Length; i++) slots[i] = source[i];
                mesh.meshRend.SharedMaterials = slots;
            }
        isHighlighted = b;
    }
}
