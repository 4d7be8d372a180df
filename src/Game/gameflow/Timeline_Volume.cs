using Engine;
using Engine.Physics;
using Engine.Sequencing;

namespace Game.Gameflow;

/// <summary>
/// Plays a cut-scene when something with the activator's tag walks in. A volume that switches itself off must not
/// carry its sequence player, or the switch would stop the cut-scene it just started.
/// </summary>
public class Timeline_Volume : Behaviour
{
    public SequencePlayer playableDirector;
    public Collider triggerCollider;
    public string activatorTag;
    public bool disableAfterTrigger;

    protected override void Start()
    {
        if (triggerCollider.IsAlive()) triggerCollider.IsTrigger = true;
        if (disableAfterTrigger && playableDirector.IsAlive() && playableDirector.GameObject == GameObject)
            Log.Warning(Name + ": switches itself off but carries its sequence player; the cut-scene will stop at once.", this);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other is null || string.IsNullOrEmpty(activatorTag) || !other.GameObject.CompareTag(activatorTag)) return;
        PlayDirector();
        if (disableAfterTrigger) GameObject.SetActive(false);
    }

    public void PlayDirector()
    {
        if (playableDirector.IsAlive()) playableDirector.Play();
    }
}
