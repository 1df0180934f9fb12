using System.Reflection;
using System.Runtime.CompilerServices;

namespace Vask.Platform.Core;

/// <summary>Marks a static method that sets a class's process-wide values for a fresh launch.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLaunchAttribute : Attribute { }

/// <summary>
/// Puts the process-wide values of the game back to what a fresh process has, so a relaunch in the
/// same process (the test harness) starts like a real one: every writable static field is cleared,
/// then each [OnLaunch] method runs.
/// </summary>
public static class LaunchState
{
    public static void Reset(params Assembly[] assemblies) => Reset(assemblies.SelectMany(a => a.GetTypes()));

    /// <summary>Resets only the given classes (and the classes nested in them).</summary>
    public static void Reset(IEnumerable<Type> types)
    {
        var inits = new List<MethodInfo>();
        var all = new HashSet<Type>();
        void Add(Type t) { if (all.Add(t)) foreach (var n in PlanOf(t).Nested) Add(n); }
        foreach (var t in types) Add(t);
        foreach (var type in all)
        {
            var plan = PlanOf(type);
            foreach (var (field, fresh) in plan.Fields) field.SetValue(null, fresh);
            inits.AddRange(plan.Inits);
        }
        foreach (var m in inits) m.Invoke(null, null);
    }

    /// <summary>What a reset does to one class: its fields with their fresh values, and its launch methods.</summary>
    private sealed record Plan(Type[] Nested, (FieldInfo Field, object? Fresh)[] Fields, MethodInfo[] Inits);

    // A class's fields and methods do not change while the process runs; a relaunch looks them up once.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Plan> Plans = new();

    private static Plan PlanOf(Type type) => Plans.GetOrAdd(type, static type =>
    {
        const BindingFlags flags = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var nested = type.GetNestedTypes(flags);
        if (type.IsGenericTypeDefinition) return new Plan(nested, [], []);
        var fields = new List<(FieldInfo, object?)>();
        foreach (var f in type.GetFields(flags))
        {
            if (f.IsLiteral || f.IsInitOnly) continue;
            // Compiler caches (lambdas and the like) refill themselves; auto-property values do not, and
            // neither do the handlers of a static event, which would keep every earlier launch's objects alive.
            if (f.IsDefined(typeof(CompilerGeneratedAttribute)) && !f.Name.Contains("BackingField")
                && !typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
            fields.Add((f, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null));
        }
        var inits = type.GetMethods(flags).Where(m => m.IsDefined(typeof(OnLaunchAttribute)) && m.GetParameters().Length == 0).ToArray();
        return new Plan(nested, fields.ToArray(), inits);
    });
}
