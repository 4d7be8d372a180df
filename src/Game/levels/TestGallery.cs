/*
 * Builds the whole gallery from code: materials, sky and light, then the ground and the camera,
 * then eleven stations and a button. Build is the entry point and passes each station its
 * position; the stations share nothing but the static materials and the helpers Label and Box.
 * Look has to run first, because every later step that takes a material reads those fields at
 * once.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The developer button's scene: every world component at work on its own labelled station, seen from above,
/// with an orbiting camera in the corner and a button back to the level select.
/// </summary>
public static partial class TestGallery
{
    /// <summary>
    /// Refilled by Look on every Build; a station built earlier than that would pick up null or the
    /// materials of the previous build.
    /// </summary>
    private static Material floor, crate, steel, flag;

    public static void Build()
    {
        Look();
        Ground();
        // Made before the stations because Throws takes the camera as an argument.
        var camera = Overview();
        // Stations stand in three rows at z 0, 12 and 24. They do not read each other's objects,
        // so their order among themselves is free.
        Curves(new Vector3(-16f, 0f, 0f));
        Markers(new Vector3(-5f, 0f, 0f));
        LightString(new Vector3(5f, 0f, 0f));
        Spinners(new Vector3(16f, 0f, 0f));
        Directions(new Vector3(-16f, 0f, 12f));
        Throws(new Vector3(-5f, 0f, 12f), camera);
        Impacts(new Vector3(5f, 0f, 12f));
        Colours(new Vector3(16f, 0f, 12f));
        Bystanders(new Vector3(-14f, 0f, 24f));
        Traffic(new Vector3(2f, 0f, 24f));
        Sequences(new Vector3(16f, 0f, 24f));
        BackButton();
    }

    private static void Look()
    {
        floor = WorldModels.Lit(new Color(0.42f, 0.44f, 0.4f));
        floor.MainTexture = ProceduralTextures.Checker(64, 8, new Color(0.5f, 0.52f, 0.5f), new Color(0.43f, 0.45f, 0.43f));
        floor.MainTextureScale = new Vector2(20f, 20f);
        crate = WorldModels.Lit(Color.White, 0.15f);
        crate.MainTexture = ProceduralTextures.Grain(64, new Color(0.7f, 0.5f, 0.3f), new Color(0.48f, 0.31f, 0.17f), 5, 3);
        steel = WorldModels.Lit(new Color(0.55f, 0.6f, 0.66f), 0.7f);
        flag = WorldModels.Lit(new Color(0.85f, 0.25f, 0.2f));

        // The colours are set by property name, so these strings have to match the names the
        // skybox shader uses.
        var sky = new Material(MaterialShader.Skybox, "Gallery sky");
        sky.SetColor("_SkyColor", new Color(0.3f, 0.5f, 0.82f));
        sky.SetColor("_HorizonColor", new Color(0.75f, 0.8f, 0.86f));
        sky.SetColor("_GroundColor", new Color(0.4f, 0.4f, 0.38f));
        // The type chosen is Dia, and the dia fields are the ones filled in to go with it.
        var environment = new GameObject("Environment").AddComponent<EnvironmentManager>();
        (environment.environmentTypeVariable, environment.diaSkybox, environment.fogDensity) = (EnvironmentTypes.Dia, sky, 0.006f);
        (environment.diaAmbientColor, environment.diaFogColor) = (new Color32(105, 112, 125), new Color32(190, 204, 219));

        var sun = new GameObject("Sun").AddComponent<Light>();
        (sun.Type, sun.Color, sun.Intensity, sun.Shadows) = (LightType.Directional, new Color(1f, 0.95f, 0.86f), 1f, true);
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
    }

    /// <summary>
    /// The block is 1 thick and centred at -0.5, so its top is at height 0, where the stations
    /// stand. It reaches from z -13 to 37 and from x -35 to 35.
    /// </summary>
    private static void Ground() =>
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 12f), new Vector3(70f, 1f, 50f), tag: GameTags.Stone, material: floor);

    private static Camera Overview()
    {
        var eye = new GameObject("Gallery Camera") { Tag = GameTags.MainCamera };
        // Looking 42 degrees down from 17 up, the centre of the view meets the ground 17 / tan 42,
        // or about 19 units, ahead, near z 4.
        eye.Transform.SetPositionAndRotation(new Vector3(0f, 17f, -15f), Rotation.Euler(42f, 0f, 0f));
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane) = (68f, 0.1f, 300f);
        return camera;
    }

    /// <summary>A station's name on a plate in front of it.</summary>
    private static void Label(Vector3 station, string text)
    {
        var canvas = new GameObject("Label " + text).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // At a scale of 0.015 the plate is 9.6 by 0.96 world units. Neighbouring stations in the
        // first two rows are at least 10 apart in x, so a wider plate would soon overlap the next.
        canvas.RectTransform.SizeDelta = new Vector2(640f, 64f);
        canvas.Transform.SetPositionAndRotation(station + new Vector3(0f, 0.5f, -4.5f), Rotation.Euler(50f, 0f, 0f));
        canvas.Transform.LocalScale = new Vector3(0.015f, 0.015f, 0.015f);
        canvas.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.1f, 0.14f, 0.8f);
        var label = RectTransform.CreateStretched("Text", canvas.Transform).GameObject.AddComponent<Text>();
        (label.Value, label.FontSize, label.Alignment, label.FontStyle) = (text, 30, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.Color = new Color(1f, 0.92f, 0.65f);
    }

    /// <summary>
    /// With no parent, the position given is written as a world position; with one, placement is
    /// left to WorldModels.Part. No collider is added here, so a station that needs physics adds
    /// its own.
    /// </summary>
    private static GameObject Box(string name, Vector3 at, Vector3 size, Material material, Transform parent = null)
    {
        var box = WorldModels.Part(parent, name, at, size, material);
        if (parent is null) box.Transform.Position = at;
        return box;
    }

    private static void BackButton()
    {
        var root = new GameObject("Gallery Screen");
        PlayerHudTemplates.ScreenCanvas(root, 5);
        var rt = new GameObject("Back", root.Transform).AddComponent<RectTransform>();
        // Anchor and pivot are both the top left corner, so the offset puts the button 20 in from
        // the left and 20 down.
        rt.Place(new Vector2(0f, 1f), new Vector2(20f, -20f), new Vector2(220f, 48f), new Vector2(0f, 1f));
        rt.GameObject.AddComponent<Image>().Color = new Color(0.22f, 0.45f, 0.78f, 0.9f);
        rt.GameObject.AddComponent<Button>().OnClick.AddListener(() => SceneManager.LoadScene(SceneNames.LevelSelect));
        // The text covers the button, so it is taken out of raycasts to let clicks reach the
        // button beneath.
        var text = RectTransform.CreateStretched("Label", rt.Transform).GameObject.AddComponent<Text>();
        (text.Value, text.FontSize, text.Alignment, text.RaycastTarget) = ("< Level select", 22, TextAnchor.MiddleCenter, false);
        text.Color = PlayerHudTemplates.Ink;
    }
}
