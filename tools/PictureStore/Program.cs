using Raylib_cs;

// Stores an assets folder's pictures for the downloads: each PNG becomes a QOI file of the same name with four
// channels, which the game decodes several times faster and uploads without converting, and which the downloads'
// compression packs smaller than the PNG. The window's icon stays a PNG, as the desktop reads it.
if (args.Length != 1 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("usage: PictureStore ASSETS-FOLDER");
    return 2;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var icon = Path.GetFullPath(Path.Combine(args[0], "icon.png"));
var stored = 0;
foreach (var png in Directory.EnumerateFiles(args[0], "*.png", SearchOption.AllDirectories))
{
    if (Path.GetFullPath(png) == icon) continue;
    var image = Raylib.LoadImage(png);
    if (!Raylib.IsImageValid(image))
    {
        Console.Error.WriteLine($"PictureStore: {png} is not a readable picture");
        return 1;
    }
    Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
    var written = Raylib.ExportImage(image, Path.ChangeExtension(png, ".qoi"));
    Raylib.UnloadImage(image);
    if (!written)
    {
        Console.Error.WriteLine($"PictureStore: {Path.ChangeExtension(png, ".qoi")} could not be written");
        return 1;
    }
    File.Delete(png);
    stored++;
}
Console.WriteLine($"PictureStore: {stored} pictures stored as QOI");
return 0;
