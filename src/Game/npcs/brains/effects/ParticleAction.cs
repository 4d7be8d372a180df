using Engine.Rendering;

namespace Game.Npcs.Brains;

/// <summary>Which particles an action's start and finish play or stop.</summary>
[Serializable]
public class ParticleAction
{
    /// <summary>Use <see cref="particles"/> rather than the component's own list.</summary>
    public bool specificParticles;
    public ParticleSystem[] particles = Array.Empty<ParticleSystem>();
    public AIAction aiAction;
    public bool triggerOnActionStarted;
    public bool onStartedToggle;
    public bool triggerOnActionFinished;
    public bool onFinishedToggle;
}
