using Engine;
using Engine.Rendering;

namespace Game.Player;

public partial class FPSPlayer
{
    public const string MiniMapCanvasResource = "MiniMapCanvas";
    public const string ToonMiniMapCanvasResource = "MiniMapCanvas_Toon";
    public const string CharacterIconResource = "characterIcon";
    public const string MiniMapCameraResource = "MiniMapCam";

    public bool initToonMap;
    public GameObject miniMapCanvasObj;

    /// <summary>
    /// Makes the minimap canvas, the player's icon floating above it facing down, and the minimap camera when
    /// those resources exist; returns the mask the minimap camera's follower gives the main camera (a bare camera's own
    /// mask), or <paramref name="twoCameraMask"/> without a minimap camera.
    /// </summary>
    public int InstantiateMiniMap(int twoCameraMask)
    {
        string canvas = initToonMap ? ToonMiniMapCanvasResource : MiniMapCanvasResource;
        if (Resources.Exists(canvas)) miniMapCanvasObj = Instantiate(Resources.Load(canvas));
        if (Resources.Exists(CharacterIconResource))
        {
            var icon = Instantiate(Resources.Load(CharacterIconResource), Transform);
            icon.Transform.Position = Transform.Position + new Vector3(0f, 10f, 0f);
            icon.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
            icon.GetComponentInChildren<Gameflow.CharacterIcon>()?.SetMaterial(Gameflow.CharacterIconType.Player);
        }
        if (!Resources.Exists(MiniMapCameraResource)) return twoCameraMask;
        var miniMapCamera = Instantiate(Resources.Load(MiniMapCameraResource));
        if (miniMapCamera.GetComponentInChildren<Gameflow.MiniMApCamFollower>() is { } follower) return follower.miniMapLayerMask.Value;
        return miniMapCamera.GetComponentInChildren<Camera>()?.CullingMask ?? twoCameraMask;
    }

    /// <summary>Shows or hides the minimap; a level load hides it.</summary>
    public void ToggleMinimap(bool toggle)
    {
        if (miniMapCanvasObj.IsAlive()) miniMapCanvasObj.SetActive(toggle);
    }
}
