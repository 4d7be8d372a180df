using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Templates;

/// <summary>
/// The minimap the player loads: a top-down camera drawing into a texture, the round-cornered picture of it in the
/// bottom-left corner, and the coloured icon every character carries high above its head on the map layer.
/// </summary>
public static class MinimapTemplates
{
    public const int PictureSize = 256;
    /// <summary>High above the outpost's roofs, and the icons 10 m above the characters.</summary>
    public const float CameraHeight = 40f;
    public const float MapHalfSize = 22f;

    public static readonly Material PlayerIcon = Icon("Player Icon", new Color(0.35f, 0.85f, 1f));
    public static readonly Material AllyIcon = Icon("Ally Icon", new Color(0.4f, 0.95f, 0.45f));
    public static readonly Material EnemyIcon = Icon("Enemy Icon", new Color(1f, 0.3f, 0.25f));

    /// <summary>
    /// The main camera draws everything but the icons, as it did before the minimap, so the follower hands it
    /// that mask; the map camera draws the ground, the walls and the icons, never the held weapon.
    /// </summary>
    public static readonly LayerMask MainCameraMask = LayerMask.Everything.Without(GameLayers.MiniMap).Without(GameLayers.ViewModel);

    public static void Register()
    {
        var picture = new RenderTexture(PictureSize, PictureSize) { Name = "Minimap Picture" };
        Resources.Register(FPSPlayer.MiniMapCameraResource, () => Camera(picture));
        Resources.Register(FPSPlayer.MiniMapCanvasResource, () => Canvas(picture));
        Resources.Register(FPSPlayer.CharacterIconResource, CharacterIcon);
    }

    /// <summary>Gives the player its map, icon and map camera, and its main camera the mask that leaves the icons out.</summary>
    public static void Show(FPSPlayer player, Camera main)
    {
        int mask = player.InstantiateMiniMap(main.CullingMask);
        main.CullingMask &= mask;
    }

    private static GameObject Camera(RenderTexture picture)
    {
        var root = GameObject.Template("MiniMapCam");
        root.Transform.Position = new Vector3(0f, CameraHeight, 0f);
        root.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var camera = root.AddComponent<Engine.Rendering.Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = MapHalfSize;
        camera.TargetTexture = picture;
        camera.CullingMask = LayerMask.Everything.Without(GameLayers.ViewModel).Value;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.1f);
        camera.Depth = -10f;
        var follower = root.AddComponent<MiniMApCamFollower>();
        follower.miniMapLayerMask = MainCameraMask;
        return root;
    }

    private static GameObject Canvas(RenderTexture picture)
    {
        var root = GameObject.Template("MiniMapCanvas");
        PlayerHudTemplates.ScreenCanvas(root, 1);
        var frame = UiParts.Panel("Minimap Frame", root.Transform, Vector2.Zero, new Vector2(20f, 20f), new Vector2(212f, 212f), new Color(0f, 0f, 0f, 0.6f));
        frame.Pivot = Vector2.Zero;
        var map = UiParts.Rect("Minimap", frame.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f), new Vector2(0.5f, 0.5f));
        var image = map.GameObject.AddComponent<RawImage>();
        (image.Texture, image.RaycastTarget) = (picture, false);
        root.AddComponent<TimelineStateCanvasToggler>();
        return root;
    }

    private static GameObject CharacterIcon()
    {
        var root = GameObject.Template("characterIcon");
        root.Layer = GameLayers.MiniMap;
        root.Transform.LocalScale = new Vector3(3.5f, 3.5f, 1f);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Quad);
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        renderer.SharedMaterial = EnemyIcon;
        var icon = root.AddComponent<Gameflow.CharacterIcon>();
        (icon.meshRend, icon.playerMat, icon.allyMat, icon.enemyMat) = (renderer, PlayerIcon, AllyIcon, EnemyIcon);
        return root;
    }

    private static Material Icon(string name, Color colour) =>
        new(MaterialShader.Unlit, name) { RenderMode = RenderMode.AlphaBlend, MainTexture = ProceduralTextures.SoftDisc(32, Color.White), Color = colour, Cull = CullMode.Off };
}
