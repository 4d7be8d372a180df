using Engine;
using Engine.Rendering;

namespace Game.Weapons;

public partial class WeaponEffects
{
    private sealed class ImpactCopy
    {
        public GameObject Source, Copy;
        public float Until;
    }

    // Grow-only per impact object: a copy is switched off after its life and lent again, never destroyed.
    [Transient] private readonly List<ImpactCopy> impactCopies = new();

    /// <summary>Keeps an effect that is still running by playing a copy of the impact object where it stood.</summary>
    private void PlayCopy(GameObject impact)
    {
        ImpactCopy slot = null;
        foreach (var copy in impactCopies)
            if (copy.Source == impact && !copy.Copy.ActiveSelf) { slot = copy; break; }
        if (slot is null)
        {
            slot = new ImpactCopy { Source = impact, Copy = Instantiate(impact, impact.Transform.Position, impact.Transform.Rotation) };
            slot.Copy.Name = impact.Name + " Copy";
            impactCopies.Add(slot);
        }
        else
        {
            slot.Copy.SetActive(true);
            slot.Copy.Transform.SetPositionAndRotation(impact.Transform.Position, impact.Transform.Rotation);
        }
        slot.Until = Time.TimeSinceStart + ImpactCopyLife;
        if (slot.Copy.Transform.ChildCount > 0) slot.Copy.Transform.GetChild(0).GetComponent<ParticleSystem>()?.Play();
    }

    private void RetireImpactCopies(float now)
    {
        foreach (var copy in impactCopies)
            if (copy.Copy.IsAlive() && copy.Copy.ActiveSelf && now >= copy.Until) copy.Copy.SetActive(false);
    }

    /// <summary>How many copies an impact object has made so far (they are reused, not destroyed).</summary>
    public int ImpactCopyCount(GameObject impact)
    {
        int n = 0;
        foreach (var copy in impactCopies)
            if (copy.Source == impact) n++;
        return n;
    }
}
