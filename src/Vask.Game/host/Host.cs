using Vask.Platform.Services;

namespace Vask.Game.Host;

/// <summary>
/// Every call into the host activity takes the same path: read the activity from the class's static
/// "ctx", call the named method with Java-typed arguments, release both handles. A failing call
/// throws, which ends the handler that made it.
/// </summary>
public static class Host
{
    public static void Call(string method, params object?[] args)
    {
        using var cls = new JavaClass(MainPanelActivity.JavaName);
        using var ctx = cls.GetStatic<JavaObject>("ctx");
        ctx.Call(method, args);
    }

    public static T Call<T>(string method, params object?[] args)
    {
        using var cls = new JavaClass(MainPanelActivity.JavaName);
        using var ctx = cls.GetStatic<JavaObject>("ctx");
        return ctx.Call<T>(method, args);
    }
}
