using Engine;
using Engine.Rendering;

namespace Game.Core;

/// <summary>Plays or stops the particle effects of an array or list; missing collections and entries are skipped.</summary>
public static class ParticlesPlayer
{
    /// <summary>Plays the one entry at <paramref name="index"/> when the collection has it and it is present.</summary>
    public static void PlayParticleAt(int index, IReadOnlyList<ParticleSystem> particles, bool playChildren)
    {
        if (particles is null || index < 0 || index >= particles.Count || !Present(particles[index])) return;
        particles[index].Play(playChildren);
    }

    public static void PlayParticles(IReadOnlyList<ParticleSystem> particles)
    {
        if (particles is null) return;
        for (int i = 0; i < particles.Count; i++)
            if (Present(particles[i])) particles[i].Play();
    }

    public static void StopParticles(IReadOnlyList<ParticleSystem> particles)
    {
        if (particles is null) return;
        for (int i = 0; i < particles.Count; i++)
            if (Present(particles[i])) particles[i].Stop();
    }

    // A particle system's own IsAlive asks whether it still has particles: the liveness test is called by name.
    private static bool Present(ParticleSystem system) => Liveness.IsAlive(system);
}
