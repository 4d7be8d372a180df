/*
 * Start borrows the foliage volume from the player's Footsteps and builds a 3D audio source on the
 * bush. Each accepted contact then plays a random clip from the Footsteps list, which is read
 * afresh every time, whereas the volume is copied only once.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Player;

namespace Game.World;

/// <summary>A bush that rustles with the player's foliage sounds when the player or an NPC walks through it.</summary>
public class FoliageRustle : Behaviour
{
    public AudioSource rustleFx;
    public Footsteps FootstepsComponent;

    protected override void Start()
    {
        var rig = ServiceLocator.cameraControl;
        FootstepsComponent = rig?.playerObj?.GetComponent<Footsteps>();
        if (FootstepsComponent is null)
        {
            Log.Warning(Name + ": no player footsteps to take the foliage sounds from.", this);
            return;
        }
        rustleFx = GameObject.AddComponent<AudioSource>();
        rustleFx.PlayOnAwake = false;
        rustleFx.SpatialBlend = 1f;
        rustleFx.Volume = FootstepsComponent.foliageRustleVol;
        rustleFx.Pitch = 1f;
        rustleFx.DopplerLevel = 0f;
        rustleFx.MaxDistance = 10f;
        rustleFx.RolloffMode = AudioRolloffMode.Linear;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The source stays null when Start found no footsteps, so this check keeps such a bush
        // silent and protects the FootstepsComponent access below.
        if (rustleFx is null || !FenceRustle.Rustles(other)) return;
        var clips = FootstepsComponent.foliageRustles;
        if (clips is null || clips.Count == 0) return;
        rustleFx.Clip = clips[Random.Range(0, clips.Count)];
        rustleFx.Play();
    }
}
