/*
 * Plays an Android device for code that looks up the screen density through the bridge. The lookup
 * goes from the activity to the window manager to the display, whose getMetrics must be given the
 * object last made by NewObject; only then does GetField hand out the density. Steps with the
 * wrong target or argument throw, and Calls keeps the steps in the order they were tried.
 */
using Engine;

namespace Game.Tests.Ads;

/// <summary>An Android device whose display metrics report a given density; it records the calls made through its bridge.</summary>
internal sealed class FakeAndroid(float density) : IPlatformServices, IAndroidBridge
{
    private sealed class Handle(string name)
    {
        public override string ToString() => name;
    }

    private readonly Handle activity = new("activity");
    private readonly Handle windowManager = new("window manager");
    private readonly Handle display = new("display");
    private Handle? metrics;
    private bool metricsFilled;

    public List<string> Calls { get; } = [];

    public PlatformKind Kind => PlatformKind.Android;
    public bool IsTouchDevice => true;
    public IAndroidBridge? Android => this;
    public object? CurrentActivity => activity;

    public void OpenWebAddress(Uri address) { }

    public void Quit() { }

    public object NewObject(string className)
    {
        Calls.Add("new " + className);
        return metrics = new Handle(className);
    }

    public object? Call(object target, string method, params object?[] arguments)
    {
        // Recorded before the step is checked, so a refused call still appears in the list.
        Calls.Add($"{target}.{method}");
        return (target, method) switch
        {
            (Handle t, "getWindowManager") when t == activity => windowManager,
            (Handle t, "getDefaultDisplay") when t == windowManager => display,
            (Handle t, "getMetrics") when t == display && arguments is [Handle m] && m == metrics => metricsFilled = true,
            _ => throw new InvalidOperationException($"unexpected call {method} on {target}"),
        };
    }

    public T GetField<T>(object target, string field)
    {
        Calls.Add($"{target}.{field}");
        if (target != metrics || field != "density" || !metricsFilled) throw new InvalidOperationException($"unexpected field {field}");
        // Unboxing needs the exact type: T must be float, and asking for double would throw an
        // InvalidCastException.
        return (T)(object)density;
    }
}
