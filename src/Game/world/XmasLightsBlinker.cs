/*
 * Fades the bulbs of a light string, driven by the drawer's objectsInstanced event. Awake
 * subscribes to it, and the handler sorts the new bulbs' renderers into kinds by object name,
 * paints the starting colours and sets lightsInitialized. Until then Update does nothing;
 * afterwards it advances each kind's fade every frame and repaints its materials.
 */
using Engine;
using Engine.Rendering;

namespace Game.World;

/// <summary>
/// Finds the bulbs a light string hangs and fades each kind between its lit and unlit colours. The colour goes on
/// the shared material, so bulbs sharing a material blink together.
/// </summary>
public class XmasLightsBlinker : Behaviour
{
    public MultipleBezierDrawer multipleBezierDrawer;
    public List<XmasLights> xmasLights = new();
    public string colourName;
    public float blinkTime = 1f;
    public bool lightsInitialized;
    public int currentLight;
    public Dictionary<int, string> uniqueMaterials;
    public List<Renderer> renderers;

    protected override void Awake()
    {
        uniqueMaterials = new Dictionary<int, string>();
        renderers = new List<Renderer>();
        if (!multipleBezierDrawer.IsAlive()) multipleBezierDrawer = GetComponent<MultipleBezierDrawer>();
        if (multipleBezierDrawer.IsAlive()) multipleBezierDrawer.objectsInstanced += OnObjectsInstanced;
    }

    protected override void OnDestroy()
    {
        // A plain null test rather than IsAlive, so the handler also comes off a drawer that is
        // already destroyed.
        if (multipleBezierDrawer is not null) multipleBezierDrawer.objectsInstanced -= OnObjectsInstanced;
    }

    protected override void Start()
    {
        if (xmasLights is null || xmasLights.Count == 0) Enabled = false;
    }

    private void OnObjectsInstanced(List<GameObject> objects)
    {
        currentLight = 0;
        foreach (var bulb in objects)
        {
            if (!bulb.IsAlive() || !bulb.TryGetComponent<Renderer>(out var renderer)) continue;
            var kind = KindFor(bulb.Name);
            kind?.lightRends.Add(renderer);
        }
        foreach (var kind in xmasLights)
        {
            kind.currentColor = kind.startingColour;
            Paint(kind);
        }
        lightsInitialized = true;
    }

    /// <summary>
    /// Exact names are tried across the whole list first, so a blank kind never takes a bulb that a
    /// later kind names. Otherwise the first blank kind adopts the name, and further bulbs of that
    /// name match it directly. With no blank kind left the result is null and the bulb is not
    /// faded.
    /// </summary>
    private XmasLights KindFor(string bulbName)
    {
        if (xmasLights is null) return null;
        foreach (var kind in xmasLights)
            if (kind.prefabName == bulbName) return kind;
        foreach (var kind in xmasLights)
        {
            if (!string.IsNullOrEmpty(kind.prefabName)) continue;
            kind.prefabName = bulbName;
            return kind;
        }
        return null;
    }

    protected override void Update()
    {
        if (!lightsInitialized) return;
        float dt = Time.DeltaTime;
        foreach (var kind in xmasLights)
        {
            kind.blinkLerp = Mathf.Clamp01(kind.blinkLerp + (blinkTime > 0f ? dt / blinkTime : 1f));
            var target = kind.currentDirection >= 1 ? kind.highight : kind.turnedOff;
            // Blends from the current colour by a growing fraction, so the fade is not linear:
            // with blinkTime 1 and frames of 0.25, the remaining difference falls to 0.75, 0.375,
            // about 0.094, then 0, and the direction flips.
            kind.currentColor = Color.Lerp(kind.currentColor, target, kind.blinkLerp);
            Paint(kind);
            if (kind.blinkLerp >= 1f)
            {
                kind.blinkLerp = 0f;
                kind.currentDirection = -kind.currentDirection;
            }
        }
    }

    private static void Paint(XmasLights kind)
    {
        foreach (var renderer in kind.lightRends)
        {
            if (!renderer.IsAlive()) continue;
            var material = renderer.SharedMaterial;
            if (material is null) continue;
            material.Color = kind.currentColor;
            if (material.HasProperty(Material.EmissionColorProperty)) material.SetColor(Material.EmissionColorProperty, kind.currentColor);
        }
    }
}
