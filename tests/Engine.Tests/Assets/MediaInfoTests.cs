/*
 * Checks that picture sizes and sound lengths are read from the bytes of a file, and that the
 * asset store finds, lists and skips files accordingly. The tests build the smallest files that
 * will do, with Png, Qoi or by hand, put them in a temporary folder through Write, and pass the
 * paths to MediaInfo or open an AssetStore on the folder. A bad or missing file must give null or
 * an empty list and not an exception.
 */
using System.Buffers.Binary;
using Engine;

namespace Engine.Tests.Assets;

public sealed class MediaInfoTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("media").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// Only the signature and the start of the IHDR chunk, with width at byte 16 and height at 20,
    /// both big-endian. There is no image data or checksum, so a reader that decoded the picture
    /// would fail on it.
    /// </summary>
    private static byte[] Png(int width, int height)
    {
        var png = new byte[40];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }

    private static byte[] Qoi(int width, int height, byte channels = 4)
    {
        // 14 bytes of header and the 8 that end a QOI stream, seven zeros and a one, with no
        // pixels between.
        var qoi = new byte[22];
        "qoif"u8.CopyTo(qoi);
        BinaryPrimitives.WriteInt32BigEndian(qoi.AsSpan(4), width);
        BinaryPrimitives.WriteInt32BigEndian(qoi.AsSpan(8), height);
        qoi[12] = channels;
        qoi[21] = 1;
        return qoi;
    }

    [Fact]
    public void Reads_the_size_of_a_png_or_qoi_picture_and_refuses_what_is_neither()
    {
        Assert.Equal((512, 384), MediaInfo.PictureSize(Write("ok.png", Png(512, 384))));
        Assert.Equal((1920, 1080), MediaInfo.PictureSize(Write("ok.qoi", Qoi(1920, 1080))));
        Assert.Equal((8, 8), MediaInfo.PictureSize(Write("rgb.qoi", Qoi(8, 8, channels: 3))));
        Assert.Null(MediaInfo.PictureSize(Write("text.png", "not a picture at all, just text"u8.ToArray())));
        // Cut at 20 bytes, the width is there but the height is missing.
        Assert.Null(MediaInfo.PictureSize(Write("short.png", Png(512, 384)[..20])));
        // The 14-byte header is whole, but the end of the stream is gone, so a file cut short is
        // refused even though its size could be read.
        Assert.Null(MediaInfo.PictureSize(Write("short.qoi", Qoi(8, 8)[..16])));
        // QOI knows only 3 or 4 channels.
        Assert.Null(MediaInfo.PictureSize(Write("five.qoi", Qoi(8, 8, channels: 5))));
        Assert.Null(MediaInfo.PictureSize(Write("empty.qoi", Qoi(0, 8))));
    }

    [Fact]
    public void A_picture_stored_as_qoi_is_read_from_it_under_its_png_name_and_listed_once()
    {
        Directory.CreateDirectory(Path.Combine(folder, "scene"));
        Directory.CreateDirectory(Path.Combine(folder, "resources"));
        Write("scene/both.png", Png(16, 16));
        Write("scene/both.qoi", Qoi(16, 16));
        Write("scene/qoi_only.qoi", Qoi(32, 8));
        Write("scene/png_only.png", Png(8, 32));
        Write("resources/map.qoi", Qoi(4, 4));
        // The index names a .png, but only the .qoi exists on disk, so the lookup has to swap the
        // extension.
        Write("resources.json", """{ "pictures/map": "resources/map.png" }"""u8.ToArray());
        var store = new AssetStore(folder);

        var listed = store.Sprites("scene");
        Assert.Equal(["both", "png_only", "qoi_only"], listed.Select(s => s.Name));
        // Where both files exist, the .qoi is the one used.
        Assert.Equal([".qoi", ".png", ".qoi"], listed.Select(s => Path.GetExtension(s.Texture.Path!)));
        Assert.Equal(32, store.Sprite("scene/qoi_only")!.Texture.Width);
        Assert.Equal(Path.Combine(folder, "resources", "map.qoi"), store.Resource<Sprite>("pictures/map")!.Texture.Path);
    }

    [Fact]
    public void Reads_the_length_of_a_wav_and_refuses_a_corrupt_sound()
    {
        // The length is the data size over the bytes per second at offset 28: 22050 / 44100 = 0.5
        // s. Channels and sample rate stay zero, so it cannot have come from them.
        var wav = new byte[44 + 22050];
        "RIFF"u8.CopyTo(wav);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 44100);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), 22050);

        Assert.Equal(0.5f, MediaInfo.SoundLength(Write("half.wav", wav))!.Value, 3);
        // Starts with the Ogg mark, but only zeros follow, so the mark alone is not enough.
        Assert.Null(MediaInfo.SoundLength(Write("broken.ogg", [.. "OggS"u8, .. new byte[80]])));
    }

    [Fact]
    public void A_missing_or_unreadable_asset_is_skipped_and_the_store_goes_on()
    {
        // Present but not a picture, unlike "absent", which has no file at all; both give null.
        Write("bad.png", "garbage"u8.ToArray());
        var store = new AssetStore(folder);
        Assert.Null(store.Sprite("bad"));
        Assert.Null(store.Sprite("absent"));
        Assert.Null(store.Clip("absent"));
        Assert.Empty(store.Sprites("no-such-folder"));
    }
}
