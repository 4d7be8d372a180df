/*
 * Plays one clip, or hands over the whole clip list, through the shared audio manager when a state
 * begins or ends. Both hooks run the base first, ask CanActivate whether their moment counts, and
 * then meet in PlayAudio.
 */
using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>Plays a sound (or one of several) as its state is entered, left, or both: an interface sound, or positional at the character.</summary>
public class AIPlaySfx : AIAction
{
    public TriggerOnState triggerOnState = TriggerOnState.ON_ENTER;
    public AudioClip audioClip;
    public AudioClip[] randomClips = Array.Empty<AudioClip>();
    public bool randomClip;
    public bool playsAtLocation;

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (CanActivate(triggerOnState, TriggerOnState.ON_ENTER)) PlayAudio();
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (CanActivate(triggerOnState, TriggerOnState.ON_EXIT)) PlayAudio();
    }

    public void PlayAudio()
    {
        var audio = ServiceLocator.AudioManager_SL;
        if (audio is null) return;
        if (!playsAtLocation)
        {
            if (randomClip) audio.PlayUISFX(randomClips);
            else audio.PlayUISFX(audioClip);
            return;
        }
        // If the character fails the IsAlive check it cannot supply a position, so the sound is
        // placed at this component's own transform.
        var at = _character.IsAlive() ? _character.Transform.Position : Transform.Position;
        if (randomClip) audio.PlayClipAt(randomClips, at);
        else audio.PlayClipAt(audioClip, at);
    }
}
