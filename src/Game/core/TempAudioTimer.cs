using Engine;
using Engine.Audio;

namespace Game.Core;

/// <summary>Switches a temporary audio object off once its clip is over. A new use cancels the earlier use's timer.</summary>
public class TempAudioTimer : Behaviour
{
    public AudioSource aSource;
    public GameObject obj;
    // A deadline rather than a routine: impact sounds borrow these objects every shot, and a routine per use allocates.
    [Transient] private float switchOffAt;
    [Transient] private bool pending;

    protected override void Awake() => obj = GameObject;

    /// <summary>Switches the object off after <paramref name="seconds"/> of scaled game time.</summary>
    public void SwitchOffAfter(float seconds)
    {
        switchOffAt = Time.TimeSinceStart + seconds;
        pending = true;
    }

    protected override void Update()
    {
        // The small margin keeps float rounding from holding the object on for an extra frame.
        if (!pending || Time.TimeSinceStart + 1e-4f < switchOffAt) return;
        pending = false;
        obj.SetActive(false);
    }

    // Switched off by anyone else, the timer is dropped, as a waiting routine would be.
    protected override void OnDisable() => pending = false;
}
