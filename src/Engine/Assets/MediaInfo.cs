using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads picture sizes and sound lengths from file headers, so no decoder is needed headless.</summary>
public static class MediaInfo
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height of a PNG or QOI picture, or null when the file is neither.</summary>
    public static (int Width, int Height)? PictureSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var read = RandomAccess.Read(file, header, 0);
        int width, height;
        if (read == header.Length && length >= 33 && header[..8].SequenceEqual(PngSignature) && header[12..16].SequenceEqual("IHDR"u8))
        {
            width = BinaryPrimitives.ReadInt32BigEndian(header[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(header[20..]);
        }
        // A QOI file is a 14-byte header (magic, width, height, channels, colour space) and at least its 8-byte end.
        else if (read >= 14 && length >= 22 && header[..4].SequenceEqual("qoif"u8) && header[12] is 3 or 4)
        {
            width = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
            height = BinaryPrimitives.ReadInt32BigEndian(header[8..]);
        }
        else return null;
        return width is > 0 and <= 16384 && height is > 0 and <= 16384 ? (width, height) : null;
    }

    /// <summary>Length in seconds of an Ogg Vorbis or PCM WAV file, or null when it cannot be read. Only the start
    /// and the last page of an Ogg file are read, which is where its rate and its final sample position are; the last
    /// page is looked for in the file's last few kilobytes first, as it is short in all but the longest sounds.</summary>
    public static float? SoundLength(string path)
    {
        using var file = File.OpenHandle(path);
        var length = RandomAccess.GetLength(file);
        var head = new byte[(int)Math.Min(length, 4096)];
        if (!ReadAll(file, head, 0)) return null;
        if (head.Length > 44 && head.AsSpan(0, 4).SequenceEqual("RIFF"u8) && head.AsSpan(8, 4).SequenceEqual("WAVE"u8))
        {
            var whole = new byte[length];
            return ReadAll(file, whole, 0) ? WavLength(whole) : null;
        }
        if (head.Length <= 58 || !head.AsSpan(0, 4).SequenceEqual("OggS"u8)) return null;
        foreach (var reach in (ReadOnlySpan<int>)[ShortOggTail, MaxOggPage])
        {
            var tail = new byte[(int)Math.Min(length, reach)];
            if (!ReadAll(file, tail, length - tail.Length)) return null;
            if (LastPage(tail) >= 0 || tail.Length == length || reach == MaxOggPage) return OggLength(head, tail);
        }
        return null;
    }

    private const int ShortOggTail = 8192;

    private static bool ReadAll(Microsoft.Win32.SafeHandles.SafeFileHandle file, byte[] buffer, long offset)
    {
        for (var done = 0; done < buffer.Length;)
        {
            var read = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (read <= 0) return false;
            done += read;
        }
        return true;
    }

    /// <summary>An Ogg page is at most a 27-byte header, 255 lacing values and 255 × 255 bytes of data.</summary>
    private const int MaxOggPage = 27 + 255 + 255 * 255;

    private static float? OggLength(byte[] head, byte[] tail)
    {
        // The identification header sits in the first page: "\x01vorbis", version, channels, then the rate.
        var id = head.AsSpan(0, Math.Min(head.Length, 200)).IndexOf("\u0001vorbis"u8);
        if (id < 0 || id + 16 > head.Length) return null;
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(head.AsSpan(id + 12));
        if (rate == 0) return null;
        var last = LastPage(tail);
        if (last < 0) return null;
        var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6));
        return granule > 0 ? (float)(granule / (double)rate) : null;
    }

    /// <summary>Where the last page header in the bytes starts, or -1 when there is none.</summary>
    private static int LastPage(byte[] tail)
    {
        for (var i = tail.Length - 27; i >= 0; i--)
            if (tail[i] == 'O' && tail.AsSpan(i, 4).SequenceEqual("OggS"u8)) return i;
        return -1;
    }

    private static float? WavLength(byte[] bytes)
    {
        var position = 12;
        int byteRate = 0;
        while (position + 8 <= bytes.Length)
        {
            var chunk = bytes.AsSpan(position, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position + 4));
            if (size < 0) return null;
            if (chunk.SequenceEqual("fmt "u8) && position + 20 <= bytes.Length) byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(position + 16));
            if (chunk.SequenceEqual("data"u8)) return byteRate > 0 ? Math.Min(size, bytes.Length - position - 8) / (float)byteRate : null;
            position += 8 + size + (size & 1);
        }
        return null;
    }
}
