using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Replay;

// The plainest raylib program there is, the yardstick for the game's own window:
//   Bare startup WIDTH HEIGHT       opens a window, draws one frame and prints the seconds since the process started
//   Bare draw FRAME.json SECONDS    draws a recorded game frame again and again, vsync off, and prints the frames per
//                                   second and its peak resident memory in megabytes
//   Bare pace FRAME.json SECONDS    draws it capped at 60 frames a second and prints the processor seconds it took
if (args.Length == 3 && args[0] == "startup")
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), "Bare");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
    using var process = Process.GetCurrentProcess();
    var seconds = (DateTime.UtcNow - process.StartTime.ToUniversalTime()).TotalSeconds;
    Raylib.CloseWindow();
    Console.WriteLine(seconds.ToString("R", CultureInfo.InvariantCulture));
    return 0;
}
if (args.Length == 3 && args[0] is "draw" or "pace")
{
    var paced = args[0] == "pace";
    var frame = JsonSerializer.Deserialize<RecordedFrame>(File.ReadAllText(args[1])) ?? throw new InvalidDataException(args[1]);
    var seconds = double.Parse(args[2], CultureInfo.InvariantCulture);
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(frame.Width, frame.Height, "Bare");
    Rlgl.DisableBackfaceCulling();
    var textures = new Dictionary<string, Texture2D>();
    foreach (var path in frame.Quads.Select(q => q.Texture).OfType<string>().Distinct())
        textures[path] = SmoothTexture(path, frame.Quads.Where(q => q.Texture == path).Min(DrawnScale));
    var font = Raylib.LoadFontEx(frame.FontPath, 96, null!, 0);
    Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    var background = new Color(frame.Background[0], frame.Background[1], frame.Background[2], frame.Background[3]);

    void DrawFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        foreach (var quad in frame.Quads)
        {
            // As the game's backend does: a fully transparent quad changes no pixel.
            if (quad.Tint[3] == 0) continue;
            var c = quad.Corners;
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.SetTexture(quad.Texture is { } path ? textures[path].Id : Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(quad.Tint[0], quad.Tint[1], quad.Tint[2], quad.Tint[3]);
            Rlgl.TexCoord2f(0, 0);
            Rlgl.Vertex2f(c[0], c[1]);
            Rlgl.TexCoord2f(0, 1);
            Rlgl.Vertex2f(c[6], c[7]);
            Rlgl.TexCoord2f(1, 1);
            Rlgl.Vertex2f(c[4], c[5]);
            Rlgl.TexCoord2f(1, 0);
            Rlgl.Vertex2f(c[2], c[3]);
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        foreach (var text in frame.Texts)
        {
            var extent = Raylib.MeasureTextEx(font, text.Text, text.Size, 0);
            Raylib.DrawTextEx(font, text.Text, new System.Numerics.Vector2(text.X, text.Y) - extent / 2, text.Size, 0,
                new Color(text.Color[0], text.Color[1], text.Color[2], text.Color[3]));
        }
        Raylib.EndDrawing();
    }

    if (paced) Raylib.SetTargetFPS(60);
    for (var i = 0; i < 30; i++) DrawFrame();
    using var self = Process.GetCurrentProcess();
    var cpu = self.TotalProcessorTime;
    var clock = Stopwatch.StartNew();
    var frames = 0;
    while (clock.Elapsed.TotalSeconds < seconds)
    {
        DrawFrame();
        frames++;
    }
    var fps = frames / clock.Elapsed.TotalSeconds;
    self.Refresh();
    var cpuSeconds = (self.TotalProcessorTime - cpu).TotalSeconds;
    var peakKilobytes = File.ReadLines("/proc/self/status").First(l => l.StartsWith("VmHWM:", StringComparison.Ordinal)).Split(' ', StringSplitOptions.RemoveEmptyEntries)[1];
    Raylib.CloseWindow();
    if (paced)
    {
        Console.WriteLine(cpuSeconds.ToString("R", CultureInfo.InvariantCulture));
        return 0;
    }
    Console.WriteLine(FormattableString.Invariant($"{fps:R} {long.Parse(peakKilobytes, CultureInfo.InvariantCulture) / 1024.0:R}"));
    return 0;
}
// The same picture as the game's: sprites drawn below half their file size stay smooth with mipmaps, the rest
// are sampled bilinearly.
static Texture2D SmoothTexture(string path, float drawnScale)
{
    var image = Raylib.LoadImage(path);
    var mipmaps = drawnScale < 0.5f;
    if (mipmaps) Raylib.ImageMipmaps(ref image);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.SetTextureFilter(texture, mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
    Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    return texture;
}

// How large a quad shows its picture against the picture's own size, from its corners and the file's header.
static float DrawnScale(RecordedQuad quad)
{
    Span<byte> header = stackalloc byte[24];
    using (var file = File.OpenRead(quad.Texture!)) file.ReadExactly(header);
    var width = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[16..]);
    var height = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[20..]);
    var c = quad.Corners;
    var across = MathF.Sqrt((c[2] - c[0]) * (c[2] - c[0]) + (c[3] - c[1]) * (c[3] - c[1]));
    var down = MathF.Sqrt((c[6] - c[0]) * (c[6] - c[0]) + (c[7] - c[1]) * (c[7] - c[1]));
    return MathF.Min(across / width, down / height);
}

Console.Error.WriteLine("usage: Bare startup WIDTH HEIGHT | Bare draw|pace FRAME.json SECONDS");
return 2;
