using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Gameflow;

/// <summary>A triggered objective that also completes the level when a collider with its tag enters its volume.</summary>
public class LevelCompleteDestination : LevelComplete
{
    public string tagToCompareAgainst = GameTags.Player;

    protected override void OnTriggerEnter(Collider other)
    {
        if (string.IsNullOrEmpty(tagToCompareAgainst))
        {
            Log.Error("Mised to put a tag string on this collectable " + Name, this);
            return;
        }
        if (other.CompareTag(tagToCompareAgainst)) Action();
    }
}
