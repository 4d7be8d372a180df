using System.Collections;
using Engine;
using Engine.Audio;

namespace Game.Core;

/// <summary>
/// The scene's audio service: music with fades, a voice source for spoken lines, an interface-sound source and a
/// rotating set of positional sources. Missing sources or clips make an operation do nothing.
/// </summary>
public class AudioManager : Behaviour
{
    private const float FadeStep = 0.1f;

    public AudioSource audioS;
    public AudioSource voiceS;
    public AudioSource UISFXSource;
    public List<AudioSource> positionSources = new();
    public int lastPosPlayed;
    [Transient] private Routine fade;

    protected override void Awake() => ServiceLocator.AudioManager_SL = this;

    protected override void Start()
    {
        if (voiceS.IsAlive()) return;
        // Several children named "Voice": the last one with a source wins.
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.Name == "Voice" && child.GetComponent<AudioSource>() is { } source) voiceS = source;
        }
    }

    /// <summary>An interface sound at the voice volume (full volume when there is no voice source).</summary>
    public void PlayUISFX(AudioClip clip)
    {
        if (!UISFXSource.IsAlive() || clip is null) return;
        UISFXSource.PlayOneShot(clip, voiceS.IsAlive() ? voiceS.Volume : 1f);
    }

    public void PlayUISFX(AudioClip[] clips)
    {
        if (clips is null || clips.Length == 0) return;
        PlayUISFX(clips[Engine.Random.Range(0, clips.Length)]);
    }

    /// <summary>A spoken line: a new line always cuts the one before.</summary>
    public void PlayVoice(AudioClip clip)
    {
        if (!voiceS.IsAlive()) return;
        if (voiceS.IsPlaying) voiceS.Stop();
        voiceS.PlayOneShot(clip);
    }

    public void StopVoice()
    {
        if (voiceS.IsAlive() && voiceS.IsPlaying) voiceS.Stop();
    }

    /// <summary>Plays on the next positional source in turn, moved to <paramref name="position"/>.</summary>
    public void PlayClipAt(AudioClip clip, Vector3 position)
    {
        if (positionSources is null || clip is null) return;
        if (lastPosPlayed >= positionSources.Count) lastPosPlayed = 0;
        if (positionSources.Count == 0) return;
        var source = positionSources[lastPosPlayed++];
        if (!source.IsAlive()) return;
        source.Transform.Position = position;
        source.PlayOneShot(clip);
    }

    public void PlayClipAt(AudioClip[] clips, Vector3 position)
    {
        if (clips is null || clips.Length == 0) return;
        PlayClipAt(clips[Engine.Random.Range(0, clips.Length)], position);
    }

    /// <summary>Lowers the music by a tenth each frame while it is above a tenth; it keeps playing at that level.</summary>
    public void FadeOut() => StartFade(FadeDown());

    /// <summary>Raises the music by a tenth each frame up to full volume.</summary>
    public void FadeIn() => StartFade(FadeUp());

    private void StartFade(IEnumerator body)
    {
        if (!audioS.IsAlive()) return;
        StopRoutine(fade);
        fade = StartRoutine(body);
    }

    private IEnumerator FadeDown()
    {
        while (audioS.IsAlive() && audioS.Volume > FadeStep)
        {
            audioS.Volume -= FadeStep;
            yield return null;
        }
    }

    private IEnumerator FadeUp()
    {
        while (audioS.IsAlive() && audioS.Volume < 1f)
        {
            audioS.Volume += FadeStep;
            yield return null;
        }
    }
}
