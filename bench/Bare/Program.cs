using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Raylib_cs;
using Replay;

// The plainest raylib program there is, the yardstick for the game's own window; the benchmark times and samples it
// from outside exactly as it does the game:
//   Bare startup WIDTH HEIGHT       opens a window, draws one frame and ends
//   Bare draw FRAME.json SECONDS    draws a recorded game frame again and again, vsync off, and prints the frames per
//                                   second
//   Bare pace FRAME.json            draws it capped at 60 frames a second until it is ended
if (args.Length == 3 && args[0] == "startup")
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(int.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), "Bare");
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.SkyBlue);
    Raylib.EndDrawing();
    Raylib.CloseWindow();
    return 0;
}
if ((args.Length == 3 && args[0] == "draw") || (args.Length == 2 && args[0] == "pace"))
{
    var paced = args[0] == "pace";
    var frame = JsonSerializer.Deserialize(File.ReadAllText(args[1]), RecordedFrameJson.Default.RecordedFrame) ?? throw new InvalidDataException(args[1]);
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

    if (paced)
    {
        Raylib.SetTargetFPS(60);
        while (true) DrawFrame();
    }
    var seconds = double.Parse(args[2], CultureInfo.InvariantCulture);
    for (var i = 0; i < 30; i++) DrawFrame();
    var clock = Stopwatch.StartNew();
    var frames = 0;
    while (clock.Elapsed.TotalSeconds < seconds)
    {
        DrawFrame();
        frames++;
    }
    var fps = frames / clock.Elapsed.TotalSeconds;
    Raylib.CloseWindow();
    Console.WriteLine(fps.ToString("R", CultureInfo.InvariantCulture));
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

Console.Error.WriteLine("usage: Bare startup WIDTH HEIGHT | Bare draw FRAME.json SECONDS | Bare pace FRAME.json");
return 2;
