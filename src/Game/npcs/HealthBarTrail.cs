using Engine;
using Engine.UI;

namespace Game.Npcs;

/// <summary>The trailing fill of a health bar, shared by the bars of both NPC systems.</summary>
public static class HealthBarTrail
{
    /// <summary>
    /// Moves the trailing fill one frame toward the fill, easing in; true once it has landed. A trail of no length
    /// lands at once instead of never moving.
    /// </summary>
    public static bool Follow(Image fill, Image trailing, ref float counter, float duration)
    {
        if (duration <= 0f)
        {
            trailing.FillAmount = fill.FillAmount;
            return true;
        }
        counter += Time.DeltaTime;
        float current = trailing.FillAmount;
        trailing.FillAmount = current + (fill.FillAmount - current) * Mathf.Clamp01(counter / duration);
        return counter >= duration;
    }
}
