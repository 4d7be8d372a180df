using Game.Npcs.Brains;

namespace Game.Tests.Npcs.Brains;

/// <summary>An action that writes what happens to it into a shared journal.</summary>
public sealed class JournalAction : AIAction
{
    public List<string> journal = new();
    public string label = "action";

    public override void PerformAction() => journal.Add(label + " step");

    public override void OnEnterState()
    {
        base.OnEnterState();
        journal.Add(label + " enter");
    }

    public override void OnExitState()
    {
        base.OnExitState();
        journal.Add(label + " exit");
    }
}

/// <summary>A decision that answers what the test says and counts its calls.</summary>
public sealed class FixedDecision : AIDecision
{
    public bool answer;
    public int calls;

    public override bool Decide()
    {
        calls++;
        return passed = answer;
    }
}
