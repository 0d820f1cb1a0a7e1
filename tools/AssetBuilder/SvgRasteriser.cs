/*
 * Draws an SVG into a bitmap whose pixel size comes from the width and height attributes of the
 * root element. The file is read twice: as XML for those two numbers, then by Svg.Skia for the
 * drawing, which is scaled to that size. The caller owns the returned bitmap.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace AssetBuilder;

/// <summary>Renders an SVG source at its own width and height onto a transparent canvas.</summary>
public static class SvgRasteriser
{
    public static SKBitmap Render(string svgPath)
    {
        var (width, height) = ReadSize(svgPath);
        using var svg = new SKSvg();
        var picture = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath}: not a readable SVG");
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var cull = picture.CullRect;
        // Each axis is scaled on its own: bounds 50 wide on a bitmap 100 wide give a factor of 2.
        // Empty bounds skip this step, which would otherwise divide by zero.
        if (cull.Width > 0 && cull.Height > 0)
            canvas.Scale(width / cull.Width, height / cull.Height);
        canvas.DrawPicture(picture);
        canvas.Flush();
        return bitmap;
    }

    private static (int Width, int Height) ReadSize(string svgPath)
    {
        var root = XDocument.Load(svgPath).Root ?? throw new InvalidDataException($"{svgPath}: empty document");
        return (ReadLength(root, "width", svgPath), ReadLength(root, "height", svgPath));
    }

    private static int ReadLength(XElement root, string attribute, string svgPath)
    {
        var text = (string?)root.Attribute(attribute)
            ?? throw new InvalidDataException($"{svgPath}: the root needs a {attribute} attribute");
        // Only a px suffix is removed, so "64px" and "64" both give 64, while "100%" or "10mm"
        // makes double.Parse throw a FormatException.
        var number = text.EndsWith("px", StringComparison.Ordinal) ? text[..^2] : text;
        return (int)Math.Round(double.Parse(number, CultureInfo.InvariantCulture));
    }
}
