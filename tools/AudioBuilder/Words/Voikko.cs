/*
 * Wraps one native voikko handle: the constructor opens it for a language, Knows asks it about
 * single words, and Dispose ends it. IsInstalled can be asked first, without an instance, to learn
 * whether the library loads.
 */
using System.Runtime.InteropServices;

namespace AudioBuilder.Words;

/// <summary>Finnish spelling through libvoikko, which Debian ships without a command-line speller.</summary>
public sealed partial class Voikko : IDisposable
{
    private const string Library = "libvoikko.so.1";
    private readonly IntPtr handle;

    public Voikko(string language)
    {
        // A null path names no dictionary folder. Failure shows as a zero handle, with the reason
        // in error.
        handle = Init(out var error, language, null);
        if (handle == IntPtr.Zero)
        {
            throw new InvalidOperationException($"voikko could not start for {language}: {Marshal.PtrToStringUTF8(error)}");
        }
    }

    /// <summary>
    /// Loads the library only to see whether it can, then releases it. Free returns true just to
    /// fit this expression. A missing dictionary is not noticed until the constructor throws.
    /// </summary>
    public static bool IsInstalled => NativeLibrary.TryLoad(Library, out var library) && Free(library);

    /// <summary>Whether the word is spelt right; voikko answers 1 for a word it knows.</summary>
    public bool Knows(string word) => SpellCstr(handle, word) == 1;

    /// <summary>
    /// This object owns the handle, so Knows must not be called afterwards.
    /// </summary>
    public void Dispose() => Terminate(handle);

    private static bool Free(IntPtr library)
    {
        NativeLibrary.Free(library);
        return true;
    }

    [LibraryImport(Library, EntryPoint = "voikkoInit", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr Init(out IntPtr error, string language, string? path);

    [LibraryImport(Library, EntryPoint = "voikkoSpellCstr", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SpellCstr(IntPtr handle, string word);

    [LibraryImport(Library, EntryPoint = "voikkoTerminate")]
    private static partial void Terminate(IntPtr handle);
}
