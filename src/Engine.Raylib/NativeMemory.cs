using System.Runtime.InteropServices;

namespace Engine.RaylibBackend;

/// <summary>How the C library hands out the native library's memory. Pictures are decoded and uploaded in buffers
/// of megabytes; by default glibc raises its threshold for giving such buffers their own mapping each time one is
/// freed, after which freed pictures stay in the process for good and every scene visited adds to its size.
/// Fixing that threshold also fixes the one for handing the top of the heap back at its 128 KB default, and a
/// software renderer frees and takes back a few megabytes of it every frame: the heap would shrink and grow again
/// each frame, a dozen system calls and megabytes of pages for the kernel to clear, which a drawing loop left to
/// glibc's own thresholds never pays.</summary>
internal static partial class NativeMemory
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int LargeBufferBytes = 128 * 1024;
    private const int KeptFreeHeapBytes = 16 * 1024 * 1024;

    /// <summary>Keeps large buffers in mappings of their own, so releasing a picture gives its memory back, and the
    /// renderer's frame-to-frame buffers in the heap.</summary>
    public static void ReturnLargeBuffers()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = SetOption(MmapThreshold, LargeBufferBytes);
            _ = SetOption(TrimThreshold, KeptFreeHeapBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc (musl, for one): its allocator already returns large buffers.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
