using System.Collections.Concurrent;
using System.Reflection;

namespace Vask.Platform.Services;

/// <summary>
/// The host classes reachable through <see cref="JavaClass"/>, by their Java class name. A host class
/// is a C# class with a static field or property <c>ctx</c> that holds the running activity.
/// </summary>
public static class HostRegistry
{
    private static readonly ConcurrentDictionary<string, Type> Classes = new(StringComparer.Ordinal);

    /// <summary>
    /// Sees every call that reaches a host method, just before it runs: class name, method name and
    /// arguments. Test harnesses record the game's host calls through it.
    /// </summary>
    public static Action<string, string, object?[]>? CallObserver { get; set; }

    /// <summary>Makes <paramref name="hostType"/> reachable as <paramref name="javaClassName"/>, replacing any earlier one.</summary>
    /// <exception cref="ArgumentException">The type has no static member named <c>ctx</c>.</exception>
    public static void Register(string javaClassName, Type hostType)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(javaClassName);
        ArgumentNullException.ThrowIfNull(hostType);
        // Fail at start-up rather than at the first call, which may be minutes into a session.
        if (HostReflection.StaticMember(hostType, "ctx") == null)
            throw new ArgumentException($"{hostType.FullName} has no static field or property 'ctx'", nameof(hostType));
        Classes[javaClassName] = hostType;
    }

    /// <summary>Forgets every registration (a relaunch in tests starts from nothing).</summary>
    public static void Clear() => Classes.Clear();

    /// <summary>Whether a host class is registered under this name.</summary>
    public static bool IsRegistered(string javaClassName) => Classes.ContainsKey(javaClassName);

    internal static Type Resolve(string javaClassName) =>
        Classes.TryGetValue(javaClassName, out var type)
            ? type
            : throw new HostCallException($"host class '{javaClassName}' is not registered");
}

/// <summary>Reflection lookups of the bridge, cached so a call costs a dictionary read.</summary>
internal static class HostReflection
{
    private const BindingFlags StaticFlags =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    private static readonly ConcurrentDictionary<(Type, string), MemberInfo?> StaticMembers = new();
    private static readonly ConcurrentDictionary<(Type, string), Overload[]> Methods = new();

    internal sealed record Overload(MethodInfo Method, Type[] Parameters);

    /// <summary>The static field or property of that exact name, or null.</summary>
    public static MemberInfo? StaticMember(Type type, string name) =>
        StaticMembers.GetOrAdd((type, name), static key =>
            (MemberInfo?)key.Item1.GetField(key.Item2, StaticFlags)
            ?? key.Item1.GetProperty(key.Item2, StaticFlags));

    public static object? ReadStatic(MemberInfo member) => member switch
    {
        FieldInfo f => f.GetValue(null),
        PropertyInfo p => p.GetValue(null),
        _ => null,
    };

    public static Type TypeOf(MemberInfo member) => member switch
    {
        FieldInfo f => f.FieldType,
        PropertyInfo p => p.PropertyType,
        _ => typeof(void),
    };

    /// <summary>Public instance methods of that exact name, with their parameter types.</summary>
    public static Overload[] InstanceMethods(Type type, string name) =>
        Methods.GetOrAdd((type, name), static key =>
            key.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                .Where(m => m.Name == key.Item2 && !m.IsGenericMethodDefinition)
                .Select(m => new Overload(m, m.GetParameters().Select(p => p.ParameterType).ToArray()))
                .ToArray());
}
