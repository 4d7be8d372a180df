namespace Engine;

/// <summary>
/// Marks a method that may be called by name: messages sent to an object, routines started by name and
/// animation events. Nothing else can be reached by a name that data supplies.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = true)]
public sealed class ReceiverAttribute : Attribute
{
}
