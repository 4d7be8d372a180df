/*
 * Delivers a named call to the components of one game object by reflection. Send asks each
 * component's type info for the receivers of that name, TryBind fits the argument to a candidate's
 * first parameter, and Invoke calls the first candidate that fits. Send's result means that a
 * receiver was found, not that it succeeded, because Invoke logs an exception thrown by the
 * receiver and carries on.
 */
using System.Reflection;

namespace Engine;

/// <summary>Calls by method name, limited to methods marked <see cref="ReceiverAttribute"/>.</summary>
internal static class Messages
{
    public static bool Send(GameObject target, string message, object argument)
    {
        if (!target.IsAlive() || !target.activeInHierarchy) return false;
        bool delivered = false;
        var components = target.components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.destroyed) continue;
            foreach (var method in component.typeInfo.Receivers(message))
            {
                if (!TryBind(method, argument, out var args)) continue;
                delivered = true;
                Invoke(component, method, args);
                // One receiver per component: once a candidate has bound, its remaining overloads
                // are not tried.
                break;
            }
        }
        return delivered;
    }

    /// <summary>Matches an argument to a receiver's single parameter, converting between number types.</summary>
    public static bool TryBind(MethodInfo method, object argument, out object[] args)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            args = null;
            return true;
        }
        var type = parameters[0].ParameterType;
        args = new object[1];
        if (argument is null)
        {
            args[0] = type.IsValueType ? Activator.CreateInstance(type) : null;
            return true;
        }
        if (type.IsInstanceOfType(argument))
        {
            args[0] = argument;
            return true;
        }
        // Strings are convertible too, so "12" reaches an int parameter as 12. A value that does
        // not fit, such as 300 for a byte, overflows and counts as no match, which lets Send try
        // the next candidate.
        if (type.IsPrimitive && argument is IConvertible)
        {
            try
            {
                args[0] = Convert.ChangeType(argument, type, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                return false;
            }
        }
        return false;
    }

    public static object Invoke(Component component, MethodInfo method, object[] args)
    {
        try
        {
            return method.Invoke(component, args);
        }
        catch (TargetInvocationException e)
        {
            Log.Exception(e.InnerException ?? e, component.gameObject);
            return null;
        }
    }
}
