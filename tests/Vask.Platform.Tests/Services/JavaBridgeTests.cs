/*
 * Tests the bridge that calls host methods by name, in the style of Java calls from a game. A host
 * type is registered under a Java class name; JavaClass looks that name up, GetStatic fetches the
 * host's ctx as a JavaObject, and Call runs a method on it. FakeActivity records its void calls in
 * Trace, so a test can tell whether a call arrived and with which arguments. Registry, observer
 * and ctx are static, so the constructor sets up the first and last for each test and Dispose
 * clears all three.
 */
using Vask.Platform.Services;

namespace Vask.Platform.Tests.Services;

/// <summary>A stand-in activity with methods shaped like the ones the game calls.</summary>
public sealed class FakeActivity
{
    /// <summary>
    /// The bridge finds this field by its name, through GetStatic with "ctx"; while it is null no
    /// activity can be reached.
    /// </summary>
    public static FakeActivity? ctx;

    public List<string> Trace { get; } = [];

    /// <summary>
    /// Method names are matched by exact case, so these must stay spelled as the tests call them.
    /// </summary>
    public void hideAds(bool hide) => Trace.Add($"hideAds {hide}");
    public void setAdLayout(int position, int unused) => Trace.Add($"setAdLayout {position} {unused}");
    /// <summary>
    /// A null id is written as a visible marker, which keeps it apart from an empty string.
    /// </summary>
    public void set_AppId(string? id) => Trace.Add($"set_AppId {id ?? "<null>"}");
    public void exit_Activity() => Trace.Add("exit_Activity");

    public void setupNotification(string title, string text, long delay, int id,
        bool a, bool b, bool c, bool d, bool e, string extra) =>
        Trace.Add($"setupNotification {title}|{text}|{delay}|{id}|{a}{b}{c}{d}{e}|{extra}");

    /// <summary>
    /// The result differs from the argument, 301 giving "3010", so the test can tell that the
    /// method really ran.
    /// </summary>
    public string getCallBackOfNotification(int id) => (id * 10).ToString();
    public bool isLogin() => true;
    public long remaining(long seconds) => seconds - 1;

    // Overloads that differ only in int against long: each argument type reaches its own.
    public string pick(int value) => $"int {value}";
    public string pick(long value) => $"long {value}";

    public void fail() => throw new InvalidOperationException("host broke");
}

/// <summary>A host that exposes its activity through a property.</summary>
public sealed class PropertyHost
{
    /// <summary>
    /// ctx is a property here and a field in FakeActivity; the bridge has to read both.
    /// </summary>
    public static PropertyHost ctx { get; set; } = new();
    public static int version = 3;
    public int answer() => 42;
}

/// <summary>
/// Without a ctx member the type can't serve as a host, and Register refuses it with an
/// ArgumentException.
/// </summary>
public sealed class NoContextHost { }

// One class for everything that touches the process-wide registry, so no two tests race on it.
public sealed class JavaBridgeTests : IDisposable
{
    private const string Activity = "com.games.apps.main.MainPanelActivity";
    private readonly FakeActivity _host = new();

    public JavaBridgeTests()
    {
        // Clears first, so that nothing registered elsewhere in the process can affect the test.
        HostRegistry.Clear();
        HostRegistry.Register(Activity, typeof(FakeActivity));
        FakeActivity.ctx = _host;
    }

    public void Dispose()
    {
        HostRegistry.Clear();
        HostRegistry.CallObserver = null;
        FakeActivity.ctx = null;
    }

    /// <summary>
    /// The class handle is released on return, while the object handle stays usable; the caller
    /// must dispose it.
    /// </summary>
    private static JavaObject Ctx()
    {
        using var cls = new JavaClass(Activity);
        return cls.GetStatic<JavaObject>("ctx");
    }

    public static TheoryData<string, object?[], string> VoidCalls => new()
    {
        { "hideAds", [true], "hideAds True" },
        { "setAdLayout", [1, 0], "setAdLayout 1 0" },
        { "set_AppId", ["0042"], "set_AppId 0042" },
        { "set_AppId", null!, "set_AppId <null>" },
        { "exit_Activity", [], "exit_Activity" },
        {
            "setupNotification", ["Spins full", "Come back", 36_000L, 100, true, false, true, false, true, ""],
            "setupNotification Spins full|Come back|36000|100|TrueFalseTrueFalseTrue|"
        },
    };

    [Theory]
    [MemberData(nameof(VoidCalls))]
    public void Void_calls_reach_the_activity_with_their_arguments(string method, object?[] args, string expected)
    {
        using var ctx = Ctx();
        ctx.Call(method, args);
        Assert.Equal([expected], _host.Trace);
    }

    [Fact]
    public void Calls_return_results_of_each_java_type()
    {
        using var ctx = Ctx();
        Assert.Equal("3010", ctx.Call<string>("getCallBackOfNotification", 301));
        Assert.True(ctx.Call<bool>("isLogin"));
        // The number lies above the int range, so a long cut down to 32 bits on the way would give
        // a wrong result.
        Assert.Equal(5_000_000_000L, ctx.Call<long>("remaining", 5_000_000_001L));
        // The two calls differ only in the argument's type, and each must pick its own overload
        // without converting the value.
        Assert.Equal("int 7", ctx.Call<string>("pick", 7));
        Assert.Equal("long 7", ctx.Call<string>("pick", 7L));

        HostRegistry.Register("com.example.Other", typeof(PropertyHost));
        using var cls = new JavaClass("com.example.Other");
        using var other = cls.GetStatic<JavaObject>("ctx");
        Assert.Equal(42, other.Call<int>("answer"));
        Assert.Equal(3, cls.GetStatic<int>("version"));
    }

    /// <summary>
    /// Each entry breaks one rule of matching by name, argument types, argument count or result
    /// type. Types must match exactly: even an int isn't widened to a long. The theory passes only
    /// the key, and the test looks the call up here.
    /// </summary>
    private static readonly Dictionary<string, Action<JavaObject>> Misuses = new()
    {
        ["unknown method"] = c => c.Call("showAds", true),
        ["method name case"] = c => c.Call("HideAds", true),
        ["int for long"] = c => c.Call<long>("remaining", 5),
        ["long for int"] = c => c.Call<string>("getCallBackOfNotification", 301L),
        ["string for boolean"] = c => c.Call("hideAds", "true"),
        ["null for boolean"] = c => c.Call("hideAds", new object?[] { null }),
        ["too few arguments"] = c => c.Call("setAdLayout", 1),
        ["too many arguments"] = c => c.Call("hideAds", true, true),
        ["argument of no java type"] = c => c.Call("hideAds", 1.5),
        ["result of wrong type"] = c => c.Call<int>("getCallBackOfNotification", 301),
        ["void call of a method with a result"] = c => c.Call("isLogin"),
        ["result asked of a void method"] = c => c.Call<bool>("hideAds", true),
        ["result of no java type"] = c => c.Call<double>("isLogin"),
    };

    public static TheoryData<string> MisuseNames => new(Misuses.Keys);

    [Theory]
    [MemberData(nameof(MisuseNames))]
    public void Mismatched_calls_throw_and_never_reach_the_activity(string misuse)
    {
        using var ctx = Ctx();
        var ex = Assert.Throws<HostCallException>(() => Misuses[misuse](ctx));
        // The message must name the Java class, so that a failed call can be traced to its host.
        Assert.Contains(Activity, ex.Message);
        // The empty trace shows that the void methods were refused before they ran, not after.
        Assert.Empty(_host.Trace);
    }

    [Fact]
    public void Reaching_the_activity_fails_clearly_without_a_registration_or_a_running_activity()
    {
        var unknown = Assert.Throws<HostCallException>(() => new JavaClass("com.games.apps.main.Missing"));
        Assert.Contains("com.games.apps.main.Missing", unknown.Message);

        using var cls = new JavaClass(Activity);
        // The class stays registered and its handle valid; only the running activity is gone,
        // which the message must say.
        FakeActivity.ctx = null;
        Assert.Contains("null", Assert.Throws<HostCallException>(() => cls.GetStatic<JavaObject>("ctx")).Message);
        // A wrong member name fails, and so does asking for the right member as a string.
        Assert.Throws<HostCallException>(() => cls.GetStatic<JavaObject>("context"));
        Assert.Throws<HostCallException>(() => cls.GetStatic<string>("ctx"));

        Assert.Throws<ArgumentException>(() => HostRegistry.Register("x.NoContext", typeof(NoContextHost)));
        HostRegistry.Clear();
        Assert.Throws<HostCallException>(() => new JavaClass(Activity));
    }

    [Fact]
    public void An_exception_inside_the_host_method_surfaces_as_itself()
    {
        using var ctx = Ctx();
        // Assert.Throws wants the exact type, so an exception wrapped by reflection or by the
        // bridge would fail here.
        var ex = Assert.Throws<InvalidOperationException>(() => ctx.Call("fail"));
        Assert.Equal("host broke", ex.Message);
    }

    [Fact]
    public void The_observer_sees_every_call_that_reaches_the_activity_and_released_handles_refuse_calls()
    {
        var seen = new List<string>();
        HostRegistry.CallObserver = (cls, method, args) => seen.Add($"{cls}.{method}({string.Join(",", args)})");
        var ctx = Ctx();

        ctx.Call("hideAds", false);
        ctx.Call<string>("getCallBackOfNotification", 302);
        // An int given for a boolean is refused before it reaches the host, so the observer must
        // not see it. The same holds for the call on the disposed handle below.
        Assert.Throws<HostCallException>(() => ctx.Call("hideAds", 0));
        ctx.Dispose();
        Assert.Throws<ObjectDisposedException>(() => ctx.Call("hideAds", true));

        Assert.Equal(
            [$"{Activity}.hideAds(False)", $"{Activity}.getCallBackOfNotification(302)"],
            seen);
    }
}
