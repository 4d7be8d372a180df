/*
 * Eases the main camera toward nextFov. Update calls UpdateFov before UpdateTargets, so a newly
 * requested view takes effect on the next frame.
 */
using Engine;
using Engine.Rendering;

namespace Game.Weapons;

public partial class Ironsights
{
    /// <summary>The unzoomed field of view.</summary>
    public float defaultFov = 75f;
    public float sprintFov = 85f;
    /// <summary>The weapon camera sees this much less than the main camera.</summary>
    public float weaponCamFovDiff = 20f;
    public float nextFov = 75f;
    public float newFov = 75f;
    public float FovSmoothSpeed = 0.15f;
    public float dampFOV;

    private void UpdateFov(float dt)
    {
        if (!CameraObj.IsAlive() || CameraObj.GetComponent<Camera>() is not { } main) return;
        newFov = Mathf.SmoothDamp(main.FieldOfView, nextFov, ref dampFOV, FovSmoothSpeed, float.PositiveInfinity, dt);
        // This reads the main camera before newFov is stored, so it follows one frame behind; a
        // main view of 75 gives 55.
        if (WeapCameraObj.IsAlive() && WeapCameraObj.GetComponent<Camera>() is { } weaponCamera)
            weaponCamera.FieldOfView = main.FieldOfView - weaponCamFovDiff;
        main.FieldOfView = newFov;
    }
}
