namespace Engine.Characters;

/// <summary>The names a game gives the standard humanoid clips (characters play them by name) and the events they send.</summary>
public sealed record HumanoidClipNames
{
    public required string Idle { get; init; }
    public required string Walk { get; init; }
    public required string Run { get; init; }
    public required string StrafeLeft { get; init; }
    public required string StrafeRight { get; init; }
    public required string CrouchIdle { get; init; }
    public required string CrouchWalk { get; init; }
    public required string Jump { get; init; }
    public required string Shoot { get; init; }
    public required string HurtHead { get; init; }
    public required string HurtChest { get; init; }
    public required string HurtStomach { get; init; }
    public required string HurtLeft { get; init; }
    public required string HurtRight { get; init; }
    public required string Death { get; init; }

    /// <summary>Sent with the foot (0 or 1) at each step of the walking clips.</summary>
    public required string FootstepEvent { get; init; }

    /// <summary>Sent when the dying body reaches the ground.</summary>
    public required string BodyFallEvent { get; init; }
}
