/*
 * Puts the shared particle systems into their starting state, then lets each entry switch
 * particles on its action's events. Start subscribes a closure for each requested event and
 * records it in handlers; a fired event reaches ToggleParticle, which picks the entry's own
 * systems or the shared ones. OnDestroy walks the same records to unsubscribe.
 */
using Engine;
using Engine.Rendering;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>Plays or stops particle systems when actions start or finish.</summary>
public class AIAutoParticles : Behaviour
{
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();
    public bool startState;
    public ParticleAction[] particleActions = Array.Empty<ParticleAction>();

    /// <summary>
    /// Holds the very delegates that were added, since a lambda written again in OnDestroy would
    /// not match them and the removal would do nothing.
    /// </summary>
    [Transient] private List<(AIAction Action, ActionStarted Started, ActionFinished Finished)> handlers;

    protected override void Start()
    {
        if (startState) ParticlesPlayer.PlayParticles(particles);
        else ParticlesPlayer.StopParticles(particles);
        handlers = new List<(AIAction, ActionStarted, ActionFinished)>();
        for (int i = 0; i < particleActions.Length; i++)
        {
            var entry = particleActions[i];
            if (entry is null || !entry.aiAction.IsAlive()) continue;
            // Copied because closures share the loop variable: with three entries, each handler
            // would otherwise pass 3, and the range check in ToggleParticle would drop the call.
            int index = i;
            ActionStarted started = null;
            ActionFinished finished = null;
            if (entry.triggerOnActionStarted)
            {
                started = () => ToggleParticle(entry.onStartedToggle, index);
                entry.aiAction.actionStarted += started;
            }
            if (entry.triggerOnActionFinished)
            {
                finished = () => ToggleParticle(entry.onFinishedToggle, index);
                entry.aiAction.actionFinished += finished;
            }
            handlers.Add((entry.aiAction, started, finished));
        }
    }

    protected override void OnDestroy()
    {
        // Null when Start has not run, so nothing was subscribed.
        if (handlers is null) return;
        foreach (var (action, started, finished) in handlers)
        {
            if (!action.IsAlive()) continue;
            if (started is not null) action.actionStarted -= started;
            if (finished is not null) action.actionFinished -= finished;
        }
    }

    public void ToggleParticle(bool on, int index)
    {
        if (index < 0 || index >= particleActions.Length || particleActions[index] is null) return;
        var entry = particleActions[index];
        var list = entry.specificParticles ? entry.particles : particles;
        if (on) ParticlesPlayer.PlayParticles(list);
        else ParticlesPlayer.StopParticles(list);
    }
}
