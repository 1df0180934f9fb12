namespace Vask.Platform.Services;

/// <summary>
/// A call into the host activity could not be made as written: unknown class, no running activity,
/// unknown method, or arguments or result of the wrong Java type. Failures inside the host method
/// are not wrapped in this; they surface as themselves.
/// </summary>
public sealed class HostCallException : Exception
{
    public HostCallException(string message) : base(message) { }
}
