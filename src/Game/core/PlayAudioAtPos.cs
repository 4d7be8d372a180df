using Engine;
using Engine.Audio;

namespace Game.Core;

/// <summary>One-shot positional sounds on temporary audio objects borrowed from pool 0 of the object pool.</summary>
public static class PlayAudioAtPos
{
    public const int AudioPool = 0;

    /// <summary>
    /// Plays <paramref name="clip"/> at <paramref name="pos"/> on a borrowed object, which switches itself off after
    /// the clip's length in game time (the pitch is not taken into account). Returns the source, or null.
    /// </summary>
    public static AudioSource PlayClipAt(AudioClip clip, Vector3 pos, float vol = 1f, float blend = 1f, float pitch = 1f,
        float minDist = 1f, float maxDist = 500f)
    {
        if (clip is null) return null;
        var pool = QuibObjectPool.instance;
        if (!pool.IsAlive())
        {
            Log.Error("PlayAudioAtPos: the scene has no object pool.");
            return null;
        }
        var obj = pool.SpawnPooledObj(AudioPool, pos, Quaternion.Identity);
        if (obj is null) return null;
        var timer = obj.GetComponent<TempAudioTimer>();
        if (timer is null || !timer.aSource.IsAlive())
        {
            Log.Error("PlayAudioAtPos: " + obj.Name + " needs a TempAudioTimer with its audio source.", obj);
            return null;
        }
        var source = timer.aSource;
        source.Clip = clip;
        source.SpatialBlend = blend;
        source.MinDistance = minDist;
        source.MaxDistance = maxDist;
        source.Volume = vol;
        source.Pitch = pitch;
        source.Play();
        timer.SwitchOffAfter(clip.Length);
        return source;
    }
}
