using Engine;
using Engine.Animation;
using Game.Npcs.Brains;

namespace Game.Templates;

/// <summary>The pieces of a creature template that its brain and body are wired to.</summary>
public sealed class CreatureFrame
{
    public GameObject Root;

    /// <summary>The drawn part: hovering moves it, its local height is the height the brain compares.</summary>
    public Transform Body;
    public AIBrain Brain;
    public Character Character;
    public CharAnimator3D Animator;
    public BrainAimTarget Aim;
    public Rig AimRig;

    /// <summary>Loose body parts that fall off when the creature dies.</summary>
    public List<AIRigidHandler> Legs = new();

    public T Add<T>(Action<T> setUp = null) where T : Behaviour, new()
    {
        var component = Root.AddComponent<T>();
        setUp?.Invoke(component);
        return component;
    }

    public AIState State(string name, params AIAction[] actions)
    {
        var state = new AIState(name);
        foreach (var action in actions) state.Actions.Add(action);
        Brain.States.Add(state);
        return state;
    }
}
