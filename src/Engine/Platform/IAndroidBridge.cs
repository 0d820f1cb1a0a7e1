namespace Engine;

/// <summary>Calls into the Android system's classes; absent on other platforms.</summary>
public interface IAndroidBridge
{
    object? CurrentActivity { get; }
    object NewObject(string className);
    object? Call(object target, string method, params object?[] arguments);
    T GetField<T>(object target, string field);
}
