/*
 * Names the platforms a services object can report; Platform.IsAndroid compares against it.
 */
namespace Engine;

public enum PlatformKind { Desktop, Android, IOS }
