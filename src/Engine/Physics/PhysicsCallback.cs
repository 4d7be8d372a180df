namespace Engine.Physics;

/// <summary>The contact callbacks a component type may override; dispatch skips the others.</summary>
[Flags]
internal enum PhysicsCallback
{
    None = 0,
    CollisionEnter = 1 << 0,
    CollisionStay = 1 << 1,
    CollisionExit = 1 << 2,
    TriggerEnter = 1 << 3,
    TriggerStay = 1 << 4,
    TriggerExit = 1 << 5,
    Any = CollisionEnter | CollisionStay | CollisionExit | TriggerEnter | TriggerStay | TriggerExit,
    Known = 1 << 30,
}
