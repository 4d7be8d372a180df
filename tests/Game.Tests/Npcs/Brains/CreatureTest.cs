using Engine;
using Game.Npcs.Brains;
using Game.Tests.Core;

namespace Game.Tests.Npcs.Brains;

/// <summary>An enemy of 100 hit points whose brain runs the test's actions in state "A" and nothing in state "B".</summary>
public abstract class CreatureTest : CoreTest
{
    protected AIBrain brain;
    protected Enemy creature;

    protected void Creature(Func<GameObject, AIAction[]> actions)
    {
        Load(() =>
        {
            var go = new GameObject("Creature");
            brain = go.AddComponent<AIBrain>();
            creature = go.AddComponent<Enemy>();
            creature.characterSO = new CharacterSO { startingHP = 100f };
            creature._AIBrain = brain;
            brain._character = creature;
            var a = new AIState("A");
            foreach (var action in actions(go)) a.Actions.Add(action);
            brain.States.Add(a);
            brain.States.Add(new AIState("B"));
        });
    }

    protected static T Add<T>(GameObject go, Action<T> setUp = null) where T : AIAction, new()
    {
        var action = go.AddComponent<T>();
        setUp?.Invoke(action);
        return action;
    }

    /// <summary>Leaves "A" for "B" and comes back.</summary>
    protected void Revisit()
    {
        brain.TransitionToState("B");
        brain.TransitionToState("A");
    }
}
