using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.World;

/// <summary>
/// Picked up by walking into it: announces each of its messages with its counter, with a sound and an effect per
/// message, switches its objects and, with <see cref="autoTurnsOff"/>, turns itself off a moment later. It keeps no
/// collected state: every contact before it turns off collects it again.
/// </summary>
public class InteractiveCollectable : Behaviour
{
    public static readonly InteractiveBroadcast collectableTrigger = new();

    public string tagToCompareAgainst = GameTags.Player;
    public List<string> onDestroyMessage = new();
    /// <summary>The value sent with each message; at least 1.</summary>
    public int counter;
    public bool autoTurnsOff;
    public float timeToTurnOff = 1f;
    public List<ObjectToggler> objectsToToggle = new();
    public GameObject pickupParticles;
    public AudioClip pickup_sfx;

    protected override void Start()
    {
        if (counter <= 0) counter = 1;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (string.IsNullOrEmpty(tagToCompareAgainst))
        {
            Log.Error("Mised to put a tag string on this collectable " + Name, this);
            return;
        }
        if (other.CompareTag(tagToCompareAgainst)) FireEvent();
    }

    public virtual void FireEvent()
    {
        for (int i = 0; i < onDestroyMessage.Count; i++)
        {
            var message = onDestroyMessage[i];
            if (string.IsNullOrEmpty(message)) continue;
            collectableTrigger.Raise(message, counter);
            ServiceLocator.AudioManager_SL?.PlayUISFX(pickup_sfx);
            if (pickupParticles.IsAlive()) Instantiate(pickupParticles, Transform.Position, pickupParticles.Transform.Rotation);
        }
        ToggleObjects();
        CallAutoTurnOff();
    }

    public virtual void ToggleObjects() => ObjectToggler.Apply(objectsToToggle);

    public virtual void CallAutoTurnOff()
    {
        if (autoTurnsOff && GameObject.ActiveInHierarchy) StartRoutine(DelayedTurnOff.Run(GameObject, timeToTurnOff));
    }
}
