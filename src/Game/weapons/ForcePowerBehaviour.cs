using System.Collections;
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

/// <summary>
/// What the push and the pull share: at the cast's effect event the level's sound, trigger volume and particles;
/// the volume stays on until a physics step has looked at it, so a cast reaches what stands in it at any frame rate.
/// </summary>
public abstract class ForcePowerBehaviour : Power
{
    public SO_ForcePower so_ForcePower;
    /// <summary>One trigger volume per level, entry level − 1.</summary>
    public GameObject[] forceColliders = Array.Empty<GameObject>();
    public ParticleSystem[] forceParticles = Array.Empty<ParticleSystem>();

    public override void Initialize()
    {
        so_Power ??= so_ForcePower;
        if (so_ForcePower is not null) so_ForcePower.power = this;
        UpdateCurrentLevel();
        base.Initialize();
    }

    public override void UpdateCurrentLevel()
    {
        base.UpdateCurrentLevel();
        if (so_ForcePower is not null) so_ForcePower.currentLevel = currentLevel;
    }

    public override void ExecutePower()
    {
        CheckForLevelingNotification();
        if (so_ForcePower is not null) so_ForcePower.currentLevel = currentLevel;
        PlayCastAnimation();
    }

    public override void ExecutePowerEffects()
    {
        if (forceColliders is null) return;
        int i = currentLevel - 1;
        if (so_ForcePower is not null) PlaySfx(so_ForcePower.force_sfx, i, Transform.Position);
        GameObjectsToggler.ToggleObject(i, forceColliders, true);
        ParticlesPlayer.PlayParticleAt(i, forceParticles, true);
        StartRoutine(SwitchVolumesOff(Time.FixedTime));
    }

    private IEnumerator SwitchVolumesOff(float fixedTimeAtSwitchOn)
    {
        do yield return null;
        while (Time.FixedTime <= fixedTimeAtSwitchOn);
        GameObjectsToggler.ToggleGameObjs(false, forceColliders);
    }
}
