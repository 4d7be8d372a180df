using System.Globalization;
using Engine;
using Engine.Rendering;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>The ring by night under the sky dome and a moon, strung with blinking lights from pillar to pillar and out to the wall.</summary>
public static class Level04Dressing
{
    public const float StringHeight = Level04.WallHeight - 0.2f;

    public static void Build()
    {
        var sun = GameObject.Find("Sun");
        EnvironmentLooks.DomeManager(EnvironmentTypes.Noche, 0.012f, sun, Moon());
        StringRing();
    }

    /// <summary>A cold, weak light from high in the south-west, with its disc far off along the light's way.</summary>
    private static GameObject Moon()
    {
        var light = new GameObject("Moon").AddComponent<Light>();
        (light.Type, light.Color, light.Intensity, light.Shadows) = (LightType.Directional, new Color(0.6f, 0.68f, 0.95f), 0.45f, true);
        light.Transform.Rotation = Rotation.Euler(35f, 30f, 0f);
        var disc = new Material(MaterialShader.Unlit, "Moon disc") { UseFog = false, Color = new Color(0.92f, 0.93f, 0.85f) };
        var shown = WorldModels.Part(light.Transform, "Moon Disc", new Vector3(0f, 0f, -400f), new Vector3(14f, 14f, 14f), disc, PrimitiveType.Sphere);
        shown.GetComponent<MeshRenderer>().ShadowCastingMode = ShadowCastingMode.Off;
        return light.GameObject;
    }

    /// <summary>Each pillar top strung to the next one round the ring and out to the wall behind it.</summary>
    private static void StringRing()
    {
        var pillars = Level04.Pillars;
        for (int i = 0; i < pillars.Length; i++)
        {
            var top = Anchor("Pillar Top " + Number(i), pillars[i]);
            var next = Anchor("Pillar Top " + Number((i + 1) % pillars.Length), pillars[(i + 1) % pillars.Length]);
            var outward = Vector3.Normalize(pillars[i] - Level04.RingCentre) * (Level04.RingRadius - 1f);
            var wall = Anchor("Ring Wall Hook " + Number(i), Level04.RingCentre + outward);
            Strings.Hang("Light String Round " + Number(i), top.Position, next, 3, 10, 0.9f);
            Strings.Hang("Light String Out " + Number(i), top.Position, wall, 2, 10, 0.6f, 0.5f);
        }
    }

    private static Transform Anchor(string name, Vector3 ground)
    {
        var anchor = new GameObject(name);
        anchor.Transform.Position = new Vector3(ground.X, StringHeight, ground.Z);
        return anchor.Transform;
    }

    private static string Number(int i) => (i + 1).ToString(CultureInfo.InvariantCulture);
}
