using Engine.Audio;

namespace Game.Weapons;

public partial class Ironsights
{
    public enum zoomType { hold = 0, toggle = 1, both = 2 }

    public bool dzAiming;
    public zoomType zoomMode = zoomType.both;
    public float zoomSensitivity = 0.5f;
    public AudioClip sightsUpSnd;
    public AudioClip sightsDownSnd;
    /// <summary>The sights-up sound is due (the next aim-in plays it).</summary>
    public bool zoomSfxState = true;
    /// <summary>A reload of the current weapon is under way.</summary>
    public bool reloading;

    private void PlaySights(AudioClip clip)
    {
        if (clip is null || aSource is null || !aSource.IsActiveAndEnabled) return;
        aSource.Pitch = Engine.Time.TimeScale;
        aSource.PlayOneShot(clip, 1f);
    }
}
