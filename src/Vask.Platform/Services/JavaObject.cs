using System.Reflection;

namespace Vask.Platform.Services;

/// <summary>
/// A handle on a host object (usually the running activity, read from <c>ctx</c>). Calls match a
/// method by name and by the exact Java types of the arguments: string is String, int is int,
/// long is long, bool is boolean. There is no widening, so an int never reaches a long parameter.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private object? _instance;

    internal JavaObject(string className, object instance)
    {
        ClassName = className;
        _instance = instance;
    }

    /// <summary>The Java class name the object was reached through.</summary>
    public string ClassName { get; }

    /// <summary>Calls a method that returns nothing.</summary>
    /// <remarks>A lone <c>null</c> argument is passed as one null String, not as "no arguments".</remarks>
    /// <exception cref="HostCallException">No method matches the name, argument types or void result.</exception>
    public void Call(string methodName, params object?[]? args) => Invoke(methodName, typeof(void), args);

    /// <summary>Calls a method whose result is exactly <typeparamref name="T"/> (string, int, long or bool).</summary>
    /// <exception cref="HostCallException">No method matches, or its result is of another type.</exception>
    public T Call<T>(string methodName, params object?[]? args)
    {
        if (!JavaTypes.IsValue(typeof(T)))
            throw new HostCallException($"{ClassName}.{methodName}: cannot return {typeof(T).Name}; use string, int, long or bool");
        return (T)Invoke(methodName, typeof(T), args)!;
    }

    /// <summary>Releases the handle; it cannot be used afterwards.</summary>
    public void Dispose() => _instance = null;

    private object? Invoke(string methodName, Type result, object?[]? args)
    {
        object instance = _instance ?? throw new ObjectDisposedException(nameof(JavaObject));
        ArgumentNullException.ThrowIfNull(methodName);
        args ??= [null];

        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is { } a && !JavaTypes.IsValue(a.GetType()))
                throw new HostCallException(
                    $"{ClassName}.{methodName}: argument {i + 1} is {a.GetType().Name}, which has no Java type (use string, int, long or bool)");
        }

        var overloads = HostReflection.InstanceMethods(instance.GetType(), methodName);
        if (overloads.Length == 0)
            throw new HostCallException($"{ClassName}.{methodName}: no such method");

        MethodInfo method = Match(overloads, args)
            ?? throw new HostCallException(
                $"{ClassName}.{methodName}: nothing takes ({JavaTypes.Describe(args)}); there is " +
                string.Join(", ", overloads.Select(o => $"({JavaTypes.Describe(o.Parameters)})")));

        if (method.ReturnType != result)
            throw new HostCallException(
                $"{ClassName}.{methodName}: returns {JavaTypes.Name(method.ReturnType)}, not {JavaTypes.Name(result)}");

        HostRegistry.CallObserver?.Invoke(ClassName, methodName, (object?[])args.Clone());
        // DoNotWrapExceptions: the host's own exception reaches the handler as itself.
        return method.Invoke(instance, BindingFlags.DoNotWrapExceptions, binder: null, args, culture: null);
    }

    private static MethodInfo? Match(HostReflection.Overload[] overloads, object?[] args)
    {
        foreach (var o in overloads)
        {
            if (o.Parameters.Length != args.Length) continue;
            bool fits = true;
            for (int i = 0; i < args.Length && fits; i++)
            {
                // Only String is nullable among the Java types the bridge carries.
                fits = args[i] is { } a ? a.GetType() == o.Parameters[i] : o.Parameters[i] == typeof(string);
            }
            if (fits) return o.Method;
        }
        return null;
    }
}

/// <summary>The four value types the bridge carries, and their Java names for messages.</summary>
internal static class JavaTypes
{
    public static bool IsValue(Type t) =>
        t == typeof(string) || t == typeof(int) || t == typeof(long) || t == typeof(bool);

    public static string Name(Type t) =>
        t == typeof(string) ? "String"
        : t == typeof(int) ? "int"
        : t == typeof(long) ? "long"
        : t == typeof(bool) ? "boolean"
        : t == typeof(void) ? "void"
        : t.Name;

    public static string Describe(object?[] args) =>
        string.Join(", ", args.Select(a => a == null ? "null" : Name(a.GetType())));

    public static string Describe(Type[] types) => string.Join(", ", types.Select(Name));
}
