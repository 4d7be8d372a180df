/*
 * Reads a weapon's saved colour and model numbers from SaveSystem and applies them to its parts.
 * Apply runs on each enabling and on pause exit, through a subscription held from Awake to
 * OnDestroy. The model number serves both to swap one renderer's mesh and to pick one object out
 * of several, while the colour number picks a gradient for the particle systems.
 */
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>Shows the saved model and colour of a weapon, on enabling and when the player leaves the pause screen.</summary>
public class WeaponB_VisualCustomization : Behaviour
{
    public string weaponName;
    public bool swapMesh;
    public MeshRenderer meshFilter;
    public List<Mesh> meshes = new();
    public bool toggleBetweenMeshes;
    public List<GameObject> models = new();
    public List<Color> colors = new();
    public List<Gradient> particleColors = new();
    public List<ParticleSystem> particleSystems = new();
    public int colourIndex;
    public int modelIndex;

    protected override void Awake() => GameEvents.onPauseExit.Add(Apply);

    protected override void OnDestroy() => GameEvents.onPauseExit.Remove(Apply);

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        colourIndex = SaveSystem.GetWeaponCustomcolour(weaponName);
        modelIndex = SaveSystem.GetWeaponCustomModel(weaponName);
        if (swapMesh && meshFilter.IsAlive() && modelIndex >= 0 && modelIndex < meshes.Count && meshes[modelIndex] is { } mesh)
            meshFilter.Mesh = mesh;
        // A number outside the list, or one that points at a dead entry, leaves the models as they
        // are instead of hiding them all.
        if (toggleBetweenMeshes && modelIndex >= 0 && modelIndex < models.Count && models[modelIndex].IsAlive())
        {
            var chosen = models[modelIndex];
            foreach (var model in models)
                if (model.IsAlive()) model.SetActive(model == chosen);
        }
        if (particleSystems is null || colourIndex < 0 || colourIndex >= particleColors.Count || particleColors[colourIndex] is not { } colour) return;
        // Only the gradient's colour at position 0 is used.
        var start = colour.Evaluate(0f);
        foreach (var system in particleSystems)
            if (Liveness.IsAlive(system)) system.StartColor = start;
    }
}
