using System.Collections;
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Gameflow;

namespace Game.World;

/// <summary>
/// A pooled effect object: each enabling plays one of its sounds at the effects volume and switches the object off
/// after its timer, ready to be lent out again.
/// </summary>
public class ParticleAutoTurnOff : Behaviour
{
    public List<AudioClip> sfxToPlay = new();
    public AudioSource audioS;
    public DataComps dataComps;
    public float autopTurnOffTimer = 1f;
    public float timer;
    public int random;

    protected override void Awake()
    {
        audioS = GetComponent<AudioSource>();
        dataComps = ServiceLocator.dataComps;
    }

    protected override void OnEnable()
    {
        // The effect may have been made before the hub registered: look again now.
        if (!dataComps.IsAlive()) dataComps = ServiceLocator.dataComps;
        PlaySound();
        StartRoutine(TurnOff());
    }

    private void PlaySound()
    {
        if (sfxToPlay is null || sfxToPlay.Count == 0 || !audioS.IsAlive()) return;
        var clip = sfxToPlay[0];
        if (sfxToPlay.Count > 1)
        {
            random = Random.Range(0, sfxToPlay.Count);
            clip = sfxToPlay[random];
        }
        if (clip is null) return;
        audioS.PlayOneShot(clip, dataComps.IsAlive() ? dataComps.sfxVolume : 1f);
    }

    private IEnumerator TurnOff()
    {
        timer = autopTurnOffTimer;
        while (timer > 0f)
        {
            yield return null;
            timer -= Time.DeltaTime;
        }
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }
}
