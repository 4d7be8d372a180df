using Engine;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    /// <summary>How far the shade line reaches toward the sun, against the light's direction.</summary>
    public const float SunLineLength = 500f;

    public bool manualShadingMode;
    /// <summary>The sun is blocked from the weapon (triggers may set it in manual shading mode).</summary>
    public bool shaded;
    public Transform sunLightObj;
    public Vector3 litPos;
    public Renderer ignoreMeshShading;
    public Renderer[] meshRenderers = Array.Empty<Renderer>();
    public List<Material> materialList = new();
    public float updateInterval = 0.25f;
    public float lastUpdate;
    public Color shadeColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color smoothedColor = new(1f, 1f, 1f, 1f);
    // Each shaded material's own colour, which the shade tints rather than replaces.
    [Transient] private readonly List<Color> materialColors = new();

    /// <summary>The weapon's own copies of its mesh materials, with their colours, for the shade to tint.</summary>
    private void TakeShadingMaterials()
    {
        if (PlayerWeaponsComponent is not null)
        {
            shadeColor = PlayerWeaponsComponent.shadeColor;
            sunLightObj = PlayerWeaponsComponent.sunLightObj;
        }
        if (!weaponMesh.IsAlive()) return;
        meshRenderers = weaponMesh.GetComponentsInChildren<Renderer>(true);
        materialList.Clear();
        materialColors.Clear();
        foreach (var renderer in meshRenderers)
        {
            if (renderer == ignoreMeshShading || renderer == muzzleRendererComponent) continue;
            foreach (var material in renderer.Materials)
            {
                if (material is null) continue;
                materialList.Add(material);
                materialColors.Add(material.Color);
            }
        }
    }

    /// <summary>In third person the first-person mesh shrinks out of sight, and comes back at its own size.</summary>
    private void ThirdPersonScale()
    {
        if (!weaponMesh.IsAlive()) return;
        bool third = ThirdPerson;
        if (third && !thirdpersonState)
        {
            weaponMesh.Transform.LocalScale = new Vector3(0.001f, 0.001f, 0.001f);
            thirdpersonState = true;
        }
        else if (!third && thirdpersonState)
        {
            weaponMesh.Transform.LocalScale = initialWeaponMeshScale;
            thirdpersonState = false;
        }
    }

    /// <summary>Darkens the weapon toward the shade colour while the sun is blocked, and back in the light.</summary>
    private void Shade()
    {
        float now = Time.TimeSinceStart;
        var sun = sunLightObj;
        if (shadeWeapon && sun is not null)
        {
            if (now - lastUpdate > updateInterval)
            {
                var cam = mainCamTransform;
                litPos = cam.Position - 0.25f * cam.Up;
                if (!manualShadingMode) shaded = Physics.Linecast(litPos, litPos - sun.Forward * SunLineLength, QueryTriggers.Ignore, bulletMask);
                lastUpdate = now;
            }
            if (shaded && smoothedColor.R > shadeColor.R) TintToward(shadeColor);
            else if (!shaded) TintToward(Color.White);
            return;
        }
        shaded = false;
        TintToward(Color.White);
    }

    private void TintToward(Color target)
    {
        if (smoothedColor == target) return;
        float step = MathF.Min(1f, 5f * Time.SmoothDeltaTime);
        smoothedColor = Color.Lerp(smoothedColor, target, step);
        if (MathF.Abs(smoothedColor.R - target.R) < 1e-3f && MathF.Abs(smoothedColor.G - target.G) < 1e-3f && MathF.Abs(smoothedColor.B - target.B) < 1e-3f)
            smoothedColor = target;
        for (int i = 0; i < materialList.Count; i++)
        {
            var own = materialColors[i];
            materialList[i].Color = new Color(own.R * smoothedColor.R, own.G * smoothedColor.G, own.B * smoothedColor.B, own.A);
        }
    }
}
