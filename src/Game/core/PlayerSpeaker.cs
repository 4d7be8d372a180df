using Engine;
using Engine.Audio;

namespace Game.Core;

/// <summary>The player's own speaker: numbered sounds from a library, at the saved volumes.</summary>
public class PlayerSpeaker : Behaviour
{
    public AudioSource audioS;
    public AudioClip[] sfxLibrary;
    public float volume = 0.7f;
    private int sfxToPlay;

    /// <summary>Setting it plays that sound of the library once.</summary>
    public int SfxToPlay
    {
        get => sfxToPlay;
        set
        {
            sfxToPlay = value;
            if (!audioS.IsAlive() || sfxLibrary is null || value < 0 || value >= sfxLibrary.Length) return;
            audioS.PlayOneShot(sfxLibrary[value], volume);
        }
    }

    protected override void Start()
    {
        audioS = GetComponent<AudioSource>();
        if (audioS is not null) audioS.Volume = SaveSystem.GetSfxvolume();
        if (Transform.ChildCount > 0 && Transform.GetChild(0).GetComponent<AudioSource>() is { } music)
            music.Volume = SaveSystem.GetTrackvolume();
        var hub = ServiceLocator.dataComps;
        if (hub is not null) hub.playerSpeaker_ref = this;
    }
}
