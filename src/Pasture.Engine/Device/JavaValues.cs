/*
 * Converts values crossing the bridge in both directions: To shapes a result into the type the
 * caller asked for and throws when it can't, while TryConvert only reports whether an argument
 * fits. To falls back on TryConvert for non-handle types, so both follow the same number rules.
 */
using System.Globalization;

namespace Pasture.Engine.Device;

/// <summary>Converts between what stand-ins return or take and what the caller asked for, as the bridge marshals Java values.</summary>
internal static class JavaValues
{
    public static T To<T>(object? value, string what)
    {
        if (typeof(T) == typeof(AndroidJavaObject) || typeof(T) == typeof(AndroidJavaClass))
        {
            return value switch
            {
                null => default!,
                T handle => handle,
                JavaStandIn standIn when typeof(T) == typeof(AndroidJavaObject) => (T)(object)new AndroidJavaObject(standIn),
                _ => throw new AndroidJavaException($"java.lang.ClassCastException: {what} returned {value.GetType().Name}, not an object"),
            };
        }
        if (value is T typed) return typed;
        // A Java null becomes the default, so it reads as 0 when an int was asked for.
        if (value is null) return default!;
        if (TryConvert(value, typeof(T), out var converted)) return (T)converted!;
        throw new AndroidJavaException($"java.lang.ClassCastException: {what} returned {value.GetType().Name}, not {typeof(T).Name}");
    }

    /// <summary>Whether <paramref name="value"/> can be passed for a parameter of <paramref name="type"/>.</summary>
    public static bool TryConvert(object? value, Type type, out object? converted)
    {
        converted = value;
        // Null fits reference types and nullable value types only.
        if (value is null) return !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        if (type.IsInstanceOfType(value)) return true;
        if (value is AndroidJavaObject handle && type.IsInstanceOfType(handle.Target))
        {
            converted = handle.Target;
            return true;
        }
        if (value is JavaStandIn standIn && type == typeof(AndroidJavaObject))
        {
            converted = new AndroidJavaObject(standIn);
            return true;
        }
        var target = Nullable.GetUnderlyingType(type) ?? type;
        // Numbers convert among each other, but bool never becomes a number or the reverse.
        if (value is IConvertible && (target.IsPrimitive || target == typeof(decimal)) && value.GetType().IsPrimitive && value is not bool && target != typeof(bool))
        {
            try
            {
                // An int 300 for a byte parameter overflows and ends as false, not as a cut-off
                // value.
                converted = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
                return true;
            }
            catch (OverflowException) { }
        }
        return false;
    }
}
