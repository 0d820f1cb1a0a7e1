using System.Diagnostics;
using System.Runtime.Versioning;
using Engine.RaylibBackend;

namespace Engine.Raylib.Tests;

[SupportedOSPlatform("linux")]
public sealed class DisplayCheckTests
{
    /// <summary>An extension query's reply as the X server sends it: type 1, a pad byte, the sequence number, the
    /// length, then whether the extension is present, its opcode, first event and first error.</summary>
    [Theory]
    [InlineData(new byte[] { 1, 0, 7, 0, 0, 0, 0, 0, 1, 152, 0, 0 }, true)]
    [InlineData(new byte[] { 1, 0, 7, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, false)]
    [InlineData(new byte[] { 1, 0, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0 }, false)]
    public void The_servers_reply_to_the_question_for_GLX_decides_whether_a_window_may_open(byte[] start, bool present)
    {
        var reply = new byte[32];
        start.CopyTo(reply, 0);
        var missing = DisplayCheck.GlxMissing(":9", reply);
        Assert.Equal(present ? null : "the display :9 has no OpenGL (its X server lacks the GLX extension)", missing);
    }

    /// <summary>Without the check the window library crashes the process on such a display instead of saying why.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_X_server_without_GLX_is_refused_and_one_with_it_is_not(bool withGlx)
    {
        // CI installs Xvfb; a machine without it has the reply's test alone.
        if (FindXvfb() is not { } xvfb) return;
        var arguments = new List<string> { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", "320x240x24" };
        if (!withGlx) arguments.AddRange(["-extension", "GLX"]);
        var info = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        arguments.ForEach(info.ArgumentList.Add);
        using var server = Process.Start(info)!;
        try
        {
            var display = ":" + server.StandardOutput.ReadLine();
            using var check = new DisplayCheck(name => name == "DISPLAY" ? display : null);
            Assert.Equal(withGlx ? null : $"the display {display} has no OpenGL (its X server lacks the GLX extension)", check.Missing);
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
        }
    }

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
}
