namespace Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, object> states = [];

    /// <summary>The game's own state for this world's run, one object per type: the one the host gave, or a fresh one
    /// made on first use. Kept on the world, as time and randomness are, so two worlds never share a run.</summary>
    public T State<T>() where T : class, new()
    {
        if (states.TryGetValue(typeof(T), out var state)) return (T)state;
        var made = new T();
        states[typeof(T)] = made;
        return made;
    }

    /// <summary>Gives this world its run's state of type <typeparamref name="T"/>, in place of any it had.</summary>
    public void GiveState<T>(T state) where T : class => states[typeof(T)] = state;
}
