using Engine;

namespace Engine.Tests;

/// <summary>A headless host over scenes written inline by each test.</summary>
internal static class TestWorld
{
    public static HeadlessHost Start(params Action[] scenes)
    {
        var host = new HeadlessHost(scenes.Select((build, i) => new SceneDefinition("Scene" + i, build)));
        host.Boot();
        return host;
    }

    public static Camera Camera()
    {
        var o = new SceneObject("Camera") { Tag = Engine.Camera.MainTag };
        o.Transform.Position = new Vector3(0, 0, -10);
        return o.Add<Camera>();
    }

    /// <summary>A button of the given size on a canvas of its own, at the middle of the view.</summary>
    public static SceneObject Button(Vector2 size, Action clicked)
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var button = new SceneObject("Button", canvas.Transform);
        button.Add(new Image { Size = size });
        button.Add(new Button()).OnClick(clicked);
        return button;
    }
}

/// <summary>Records the engine's calls into a shared journal.</summary>
internal sealed class Probe : Behaviour
{
    /// <summary>
    /// Null until a test assigns it; a probe without a list records nothing.
    /// </summary>
    public List<string>? journal;
    public string label = "";

    protected override void WhenCreated() => journal?.Add($"{label}:created");
    protected override void BeforeFirstFrame() => journal?.Add($"{label}:start");
    protected override void EveryFrame() => journal?.Add($"{label}:frame");
    protected override void WhenPointerDown() => journal?.Add($"{label}:down");
    protected override void WhenPointerUp() => journal?.Add($"{label}:up");
    protected override void WhenCopied() => journal = journal is null ? null : [.. journal];
}
