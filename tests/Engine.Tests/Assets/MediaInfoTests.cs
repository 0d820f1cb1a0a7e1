/*
 * Checks that MediaInfo reads sizes and lengths from file headers, and that it and AssetStore
 * answer bad or absent files with null or an empty result. The tests build small files byte by
 * byte with Write, in a temporary folder that Dispose deletes.
 */
using System.Buffers.Binary;
using Engine;

namespace Engine.Tests.Assets;

public sealed class MediaInfoTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not see one another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("media").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void Reads_the_size_of_a_png_and_refuses_what_is_not_one()
    {
        // A PNG has an 8-byte signature, then the IHDR chunk's length and name, then big-endian
        // width at byte 16 and height at byte 20.
        var png = new byte[40];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 512);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 384);

        Assert.Equal((512, 384), MediaInfo.PngSize(Write("ok.png", png)));
        Assert.Null(MediaInfo.PngSize(Write("text.png", "not a picture at all, just text"u8.ToArray())));
        // Twenty bytes keep the signature and width but end just before the height.
        Assert.Null(MediaInfo.PngSize(Write("short.png", png[..20])));
    }

    [Fact]
    public void Reads_the_length_of_a_wav_and_refuses_a_corrupt_sound()
    {
        var wav = new byte[44 + 22050];
        "RIFF"u8.CopyTo(wav);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        // Bytes 28 to 31 hold the byte rate, so 22050 data bytes at 44100 a second last 0.5
        // seconds.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 44100);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), 22050);

        Assert.Equal(0.5f, MediaInfo.SoundLength(Write("half.wav", wav))!.Value, 3);
        // The Ogg marker is right but zeros follow it, so the marker alone must not be enough.
        Assert.Null(MediaInfo.SoundLength(Write("broken.ogg", [.. "OggS"u8, .. new byte[80]])));
    }

    [Fact]
    public void A_missing_or_unreadable_asset_is_skipped_and_the_store_goes_on()
    {
        Write("bad.png", "garbage"u8.ToArray());
        var store = new AssetStore(folder);
        Assert.Null(store.Sprite("bad"));
        Assert.Null(store.Sprite("absent"));
        Assert.Null(store.Clip("absent"));
        Assert.Empty(store.Sprites("no-such-folder"));
    }
}
