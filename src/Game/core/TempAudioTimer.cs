using System.Collections;
using Engine;
using Engine.Audio;

namespace Game.Core;

/// <summary>Switches a temporary audio object off once its clip is over. A new use cancels the earlier use's timer.</summary>
public class TempAudioTimer : Behaviour
{
    public AudioSource aSource;
    public GameObject obj;
    [Transient] private Routine pending;
    [Transient] private readonly WaitSeconds clipLength = new(0f);

    protected override void Awake() => obj = GameObject;

    /// <summary>Switches the object off after <paramref name="seconds"/> of scaled game time.</summary>
    public void SwitchOffAfter(float seconds)
    {
        StopRoutine(pending);
        clipLength.Seconds = seconds;
        pending = StartRoutine(SwitchOff());
    }

    private IEnumerator SwitchOff()
    {
        yield return clipLength;
        obj.SetActive(false);
    }
}
