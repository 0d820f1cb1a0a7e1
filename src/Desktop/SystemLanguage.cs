using System.Runtime.InteropServices;
using System.Text;
using Game.Languages;

namespace Desktop;

/// <summary>The family's language as the system says it: Linux's locale variables, the user's interface languages on
/// Windows, the preferred languages on macOS (an app started from the Dock has no LANG). The program runs without the
/// platform's culture data, so it asks the system itself.</summary>
public static class SystemLanguage
{
    public static Language Choose(LanguageSet set, Func<string, string?> variable)
    {
        if (OperatingSystem.IsWindows()) return LanguageChoice.Nearest(Asked(WindowsLanguages), set);
        if (OperatingSystem.IsMacOS()) return LanguageChoice.Nearest(Asked(MacLanguages), set);
        return LanguageChoice.FromVariables(variable, set);
    }

    /// <summary>A system that cannot say means English, not a failed start.</summary>
    private static List<string> Asked(Func<List<string>> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return [];
        }
    }

    private const uint MuiLanguageName = 0x8;

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool GetUserPreferredUILanguages(uint flags, out uint count, char[]? buffer, ref uint size);

    /// <summary>The user's interface languages in order, from a list of tags each ended by a zero ("de-DE\0en-US\0\0").</summary>
    private static List<string> WindowsLanguages()
    {
        uint size = 0;
        if (!GetUserPreferredUILanguages(MuiLanguageName, out _, null, ref size) || size == 0) return [];
        var buffer = new char[size];
        if (!GetUserPreferredUILanguages(MuiLanguageName, out _, buffer, ref size)) return [];
        return [.. new string(buffer).Split('\0', StringSplitOptions.RemoveEmptyEntries)];
    }

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFLocaleCopyPreferredLanguages();

    [DllImport(CoreFoundation)]
    private static extern nint CFArrayGetCount(IntPtr array);

    [DllImport(CoreFoundation)]
    private static extern IntPtr CFArrayGetValueAtIndex(IntPtr array, nint index);

    [DllImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static extern bool CFStringGetCString(IntPtr text, byte[] buffer, nint size, uint encoding);

    [DllImport(CoreFoundation)]
    private static extern void CFRelease(IntPtr value);

    private static List<string> MacLanguages()
    {
        var found = new List<string>();
        var array = CFLocaleCopyPreferredLanguages();
        if (array == IntPtr.Zero) return found;
        try
        {
            var buffer = new byte[256];
            for (nint i = 0; i < CFArrayGetCount(array); i++)
            {
                if (!CFStringGetCString(CFArrayGetValueAtIndex(array, i), buffer, buffer.Length, Utf8)) continue;
                found.Add(Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0)));
            }
        }
        finally
        {
            CFRelease(array);
        }
        return found;
    }
}
