/*
 * Tests PictureMarginCheck on small PNG pictures drawn into a temporary folder. Picture writes
 * solid ink with a faint halo to a path under "assets", then a test measures that folder and
 * compares the reported margins. xUnit creates a new instance for each test case, so no case sees
 * another's pictures, and Dispose removes the folder afterwards.
 */
using SkiaSharp;

namespace AssetBuilder.Tests;

public sealed class PictureMarginCheckTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("margins").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>A 40 x 30 picture with solid ink over the given rectangle and a faint halo one pixel wide around it.</summary>
    private void Picture(string assetPath, SKRectI ink)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(40, 30, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        for (var y = 0; y < 30; y++)
            for (var x = 0; x < 40; x++)
            {
                // Right and bottom are exclusive: ink up to 38 fills columns to 37 and leaves 38
                // and 39 clear, hence the 2 pixels expected in the last case below.
                var inside = x >= ink.Left && x < ink.Right && y >= ink.Top && y < ink.Bottom;
                // The halo has alpha 10 and must not count as ink; if it did, that same case would
                // report 1 clear pixel.
                var halo = x >= ink.Left - 1 && x <= ink.Right && y >= ink.Top - 1 && y <= ink.Bottom;
                if (inside)
                    bitmap.SetPixel(x, y, new SKColor(200, 40, 40, 255));
                else if (halo)
                    bitmap.SetPixel(x, y, new SKColor(200, 40, 40, 10));
            }
        PngFile.Write(Path.Combine(root, "assets", assetPath), bitmap);
    }

    [Theory]
    [InlineData(0, 8, 30, 20, "left", 0)]
    [InlineData(8, 0, 30, 20, "top", 0)]
    [InlineData(8, 8, 40, 20, "right", 0)]
    [InlineData(8, 8, 30, 30, "bottom", 0)]
    [InlineData(8, 8, 38, 20, "right", 2)]
    public void The_narrowest_side_and_its_clear_pixels_are_reported(int left, int top, int right, int bottom, string side, int pixels)
    {
        Picture("bank/vehicles/Car.png", new SKRectI(left, top, right, bottom));

        var margin = Assert.Single(PictureMarginCheck.Measure(Path.Combine(root, "assets")));

        Assert.Equal(new PictureMarginCheck.Margin("bank/vehicles/Car.png", pixels, side), margin);
    }

    [Fact]
    public void Only_pictures_too_close_count_and_their_shadows_and_light_layers_are_left_to_them()
    {
        // Six clear pixels on each side: 40 - 34 on the right and 30 - 24 at the bottom.
        Picture("bank/vehicles/Clear.png", new SKRectI(6, 6, 34, 24));
        Picture("bank/vehicles/Clear_shadow.png", new SKRectI(0, 0, 40, 30));
        Picture("bank/learn/01_clear_lights1.png", new SKRectI(0, 0, 40, 30));
        // Only the left side is narrower, at 5 pixels, which places this picture between the other
        // two expected below.
        Picture("bank/learn/01_clear.png", new SKRectI(5, 6, 34, 24));
        Picture("resources/extra/cut.png", new SKRectI(6, 6, 40, 24));
        Picture("scene/background.png", new SKRectI(0, 0, 40, 30));

        var margins = PictureMarginCheck.Measure(Path.Combine(root, "assets"));

        // The narrowest margin comes first: 0, 5, then 6. The shadow, the light layer and the
        // scene background touch the edges yet are not listed.
        Assert.Equal(["resources/extra/cut.png", "bank/learn/01_clear.png", "bank/vehicles/Clear.png"], margins.Select(m => m.AssetPath));
        // Run takes the folder above "assets", whereas Measure takes "assets" itself.
        Assert.Equal(1, PictureMarginCheck.Run(root));
    }
}
