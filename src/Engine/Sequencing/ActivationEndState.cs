namespace Engine.Sequencing;

/// <summary>The active flag an activation track leaves when its sequence stops.</summary>
public enum ActivationEndState
{
    Revert,
    Active,
    Inactive,
    LeaveAsIs,
}
