using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Weapons;

/// <summary>What every pickup does alike: its positional sound and handing back the marks and arrows it carries.</summary>
public static class PickupHelpers
{
    /// <summary>A pickup's sound at its own position; an unset clip plays nothing.</summary>
    public static void PlaySound(AudioClip clip, Vector3 at)
    {
        if (clip is not null) PlayAudioAtPos.PlayClipAt(clip, at, 0.75f, 1f, 1f, 1f, 500f);
    }

    /// <summary>Before a pickup goes: its bullet marks back to the pool, its stuck arrows dropped free as ammunition.</summary>
    public static void FreePooledObjects(GameObject owner)
    {
        if (!owner.IsAlive()) return;
        FadeOutDecals.ReturnMarksUnder(owner);
        ArrowObject.DropArrowsUnder(owner);
    }
}
