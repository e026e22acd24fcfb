/*
 * Answers Java calls and field reads by name. Invoke records the call, then tries a defined body
 * and after that a public method of the derived class whose parameters the arguments can be
 * converted to. Read does the same for fields, with defined values before the derived class's
 * properties and fields, but records nothing. What goes wrong in a body or method reaches the
 * caller as an AndroidJavaException.
 */
using System.Reflection;

namespace Pasture.Engine.Device;

/// <summary>
/// What answers for a Java class or object on the desktop. A method is answered by a body given to
/// <see cref="Define(string, Func{object?[], object?})"/>, else by a public method of the derived class
/// with the Java method's name and argument count. Every call is recorded for tests.
/// </summary>
public class JavaStandIn
{
    private readonly Dictionary<string, Func<object?[], object?>> _methods = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object?>> _fields = new(StringComparer.Ordinal);
    private readonly List<JavaCall> _calls = [];
    /// <summary>
    /// Guards the two tables and the call list; it is not held while a body runs.
    /// </summary>
    private readonly Lock _gate = new();

    public JavaStandIn(string className = "java.lang.Object") => this.className = className;

    public string className { get; }

    public IReadOnlyList<JavaCall> Calls
    {
        get
        {
            lock (_gate) return [.. _calls];
        }
    }

    public IEnumerable<JavaCall> CallsOf(string method) => Calls.Where(c => c.Method == method);

    /// <summary>
    /// A later body for the same name replaces the earlier one, whatever the argument count.
    /// Returns this so that definitions can be chained.
    /// </summary>
    public JavaStandIn Define(string method, Func<object?[], object?> body)
    {
        lock (_gate) _methods[method] = body;
        return this;
    }

    public JavaStandIn Define(string method, Action<object?[]> body) => Define(method, args =>
    {
        body(args);
        return null;
    });

    public JavaStandIn DefineField(string field, Func<object?> value)
    {
        lock (_gate) _fields[field] = value;
        return this;
    }

    internal object? Invoke(string method, object?[] args)
    {
        Func<object?[], object?>? body;
        lock (_gate)
        {
            // Recorded before the lookup, so calls that fail are listed too. The arguments are
            // copied, so a body that changes its array does not alter the record.
            _calls.Add(new JavaCall(method, [.. args]));
            _methods.TryGetValue(method, out body);
        }
        // Runs outside the lock, so a slow body does not hold up calls from other threads.
        if (body is not null) return Guard(method, () => body(args));
        var (info, converted) = FindMethod(method, args);
        if (info is null)
            throw new AndroidJavaException($"java.lang.NoSuchMethodError: no method {method} taking {args.Length} argument(s) in {className}");
        return Guard(method, () => info.Invoke(this, converted));
    }

    internal object? Read(string field)
    {
        Func<object?>? value;
        lock (_gate) _fields.TryGetValue(field, out value);
        if (value is not null) return Guard(field, value);
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        if (GetType().GetProperty(field, flags) is { CanRead: true } property && IsOwn(property.DeclaringType))
            return Guard(field, () => property.GetValue(this));
        // Reading a plain field runs no code that could throw, so it needs no Guard.
        if (GetType().GetField(field, flags) is { } member && IsOwn(member.DeclaringType))
            return member.GetValue(this);
        throw new AndroidJavaException($"java.lang.NoSuchFieldError: no field {field} in {className}");
    }

    /// <summary>
    /// Returns the first method whose name, count and argument types fit, with the arguments
    /// converted: an int 5 fits a long parameter as 5L. Reflection promises no order, so overloads
    /// with the same count should not both accept the same arguments.
    /// </summary>
    private (MethodInfo? Method, object?[] Args) FindMethod(string name, object?[] args)
    {
        foreach (var m in GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
        {
            if (m.Name != name || !IsOwn(m.DeclaringType)) continue;
            var parameters = m.GetParameters();
            if (parameters.Length != args.Length) continue;
            var converted = new object?[args.Length];
            var fits = true;
            for (var i = 0; i < args.Length && fits; i++)
                fits = JavaValues.TryConvert(args[i], parameters[i].ParameterType, out converted[i]);
            if (fits) return (m, converted);
        }
        return (null, args);
    }

    /// <summary>
    /// Keeps members such as Define, Calls and GetHashCode from answering as Java members; a
    /// derived class's own override does count.
    /// </summary>
    private static bool IsOwn(Type? declaring) => declaring is not null && declaring != typeof(JavaStandIn) && declaring != typeof(object);

    private object? Guard(string member, Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Reflection wraps what the method threw; the inner exception is the one worth
            // reporting.
            throw Wrap(member, e.InnerException);
        }
        catch (Exception e) when (e is not AndroidJavaException)
        {
            throw Wrap(member, e);
        }
    }

    private AndroidJavaException Wrap(string member, Exception e) =>
        e as AndroidJavaException ?? new AndroidJavaException($"{e.GetType().Name} in {className}.{member}: {e.Message}", e);
}
