using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Levels;

/// <summary>
/// Drives the core demo: at a steady beat it borrows an effect from the object pool at a point walking round a
/// circle, plays a one-shot there on a temporary audio object, and every third beat a deeper sound on the audio
/// service's positional sources in turn.
/// </summary>
public class CoreDemoDriver : Behaviour
{
    public const int EffectPool = 1;

    public float interval = 0.4f;
    public float radius = 6f;
    public AudioClip tick;
    public AudioClip thud;
    public int beats;
    private float nextBeat;

    protected override void Update()
    {
        if (Time.TimeSinceStart < nextBeat) return;
        nextBeat = Time.TimeSinceStart + interval;
        float angle = beats * 0.7f;
        var point = new Vector3(MathF.Cos(angle) * radius, 1f, MathF.Sin(angle) * radius);
        QuibObjectPool.instance.SpawnPooledObj(EffectPool, point, Quaternion.Identity);
        PlayAudioAtPos.PlayClipAt(tick, point, 0.75f, 1f, 1f, 1f, 500f);
        if (beats % 3 == 0) ServiceLocator.AudioManager_SL?.PlayClipAt(thud, point);
        beats++;
    }
}
