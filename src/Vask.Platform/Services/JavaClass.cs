namespace Vask.Platform.Services;

/// <summary>
/// A handle on a registered host class, in the manner of a Java bridge: read its static
/// <c>ctx</c> to reach the running activity, then call methods on that.
/// <code>
/// using var cls = new JavaClass("com.games.apps.main.MainPanelActivity");
/// using var ctx = cls.GetStatic&lt;JavaObject&gt;("ctx");
/// ctx.Call("hideAds", true);
/// </code>
/// </summary>
public sealed class JavaClass : IDisposable
{
    private readonly Type _type;
    private bool _released;

    /// <exception cref="HostCallException">No host class is registered under that name.</exception>
    public JavaClass(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        _type = HostRegistry.Resolve(className);
        ClassName = className;
    }

    /// <summary>The Java class name this handle was made for.</summary>
    public string ClassName { get; }

    /// <summary>
    /// Reads a static field or property. <typeparamref name="T"/> is <see cref="JavaObject"/> for an
    /// object, or one of string, int, long, bool for a value of exactly that type.
    /// </summary>
    /// <exception cref="HostCallException">No such member, the wrong type, or a null object.</exception>
    public T GetStatic<T>(string fieldName)
    {
        ObjectDisposedException.ThrowIf(_released, this);
        ArgumentNullException.ThrowIfNull(fieldName);
        var member = HostReflection.StaticMember(_type, fieldName)
            ?? throw new HostCallException($"host class '{ClassName}' has no static field '{fieldName}'");
        object? value = HostReflection.ReadStatic(member);

        if (typeof(T) == typeof(JavaObject))
        {
            // A null activity means the host is not running yet (or any more); calling on it would
            // only fail later with a less helpful message.
            if (value == null)
                throw new HostCallException($"static field '{fieldName}' of '{ClassName}' is null: the activity is not running");
            if (JavaTypes.IsValue(value.GetType()))
                throw new HostCallException($"static field '{fieldName}' of '{ClassName}' is a {JavaTypes.Name(value.GetType())}, not an object");
            return (T)(object)new JavaObject(ClassName, value);
        }

        if (!JavaTypes.IsValue(typeof(T)))
            throw new HostCallException($"cannot read '{fieldName}' as {typeof(T).Name}: use JavaObject, string, int, long or bool");
        var declared = HostReflection.TypeOf(member);
        if (declared != typeof(T))
            throw new HostCallException($"static field '{fieldName}' of '{ClassName}' is {JavaTypes.Name(declared)}, not {JavaTypes.Name(typeof(T))}");
        return (T)value!;
    }

    /// <summary>Releases the handle; it cannot be used afterwards.</summary>
    public void Dispose() => _released = true;
}
