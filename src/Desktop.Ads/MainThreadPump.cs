using System.Collections.Concurrent;
using Engine;
using Game.Ads;

namespace Desktop.Ads;

/// <summary>Hands the desktop networks' answers from their background threads to the main thread. As an overlay it
/// runs first in every frame, held or not, so the answers reach their handlers before any game code runs.</summary>
public sealed class MainThreadPump : Overlay
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Pending => pending.Count;

    public void Post(Action action) => pending.Enqueue(action);

    public override bool Blocks(Vector2 screen) => false;

    public override void Update(float realSeconds, InputState input)
    {
        // Only what was waiting when the frame began: an answer posted while draining waits for the next frame.
        for (var count = pending.Count; count > 0 && pending.TryDequeue(out var action); count--) action();
    }

    public override void Draw(IGraphicsBackend graphics, int width, int height) { }
}
