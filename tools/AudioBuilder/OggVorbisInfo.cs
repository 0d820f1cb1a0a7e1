/*
 * Walks an Ogg file page by page and refuses anything that is not a single complete Vorbis stream.
 * Read loads the bytes and Parse does the work: each page is bounds-checked, then checksummed, and
 * only then are its fields used. The first page also passes through ReadIdentification, which
 * supplies the channels and sample rate. The last known granule position becomes the length. Every
 * failed check throws InvalidDataException, so a returned record has passed them all.
 */
using System.Buffers.Binary;

namespace AudioBuilder;

/// <summary>Reads an Ogg Vorbis file's page structure far enough to prove it is one whole, intact Vorbis stream and to learn its length.</summary>
public sealed record OggVorbisInfo(int Channels, int SampleRate, long Samples)
{
    /// <summary>
    /// Parse admits only a positive sample rate, so its records never divide by zero here: 44100
    /// samples at 22050 Hz give 2 seconds.
    /// </summary>
    public double Seconds => Samples / (double)SampleRate;

    private static readonly uint[] CrcTable = BuildCrcTable();

    public static OggVorbisInfo Read(string path) => Parse(File.ReadAllBytes(path));

    public static OggVorbisInfo Parse(byte[] bytes)
    {
        var offset = 0;
        var pageIndex = 0;
        uint serial = 0;
        // Starts at -1, so a stream whose pages all lack a position still fails the no-audio check
        // after the loop.
        long lastGranule = -1;
        byte lastFlags = 0;
        int channels = 0, sampleRate = 0;
        while (offset < bytes.Length)
        {
            // 27 bytes is the fixed part of a page header; having them all makes the reads at
            // offsets 5 and 26 below stay in bounds.
            if (bytes.Length - offset < 27 || !bytes.AsSpan(offset, 4).SequenceEqual("OggS"u8))
            {
                throw new InvalidDataException($"no Ogg page at byte {offset}");
            }
            var flags = bytes[offset + 5];
            var segments = bytes[offset + 26];
            var headerLength = 27 + segments;
            if (offset + headerLength > bytes.Length)
            {
                throw new InvalidDataException($"page {pageIndex} is cut short");
            }
            // The body length is the sum of the segment table's bytes: entries 255, 255 and 10
            // mean a body of 520 bytes.
            var bodyLength = 0;
            for (var s = 0; s < segments; s++)
            {
                bodyLength += bytes[offset + 27 + s];
            }
            var pageLength = headerLength + bodyLength;
            if (offset + pageLength > bytes.Length)
            {
                throw new InvalidDataException($"page {pageIndex} is cut short");
            }
            var page = bytes.AsSpan(offset, pageLength);
            if (Crc(page) != BinaryPrimitives.ReadUInt32LittleEndian(page[22..]))
            {
                throw new InvalidDataException($"page {pageIndex} fails its checksum");
            }
            var pageSerial = BinaryPrimitives.ReadUInt32LittleEndian(page[14..]);
            if (pageIndex == 0)
            {
                serial = pageSerial;
                (channels, sampleRate) = ReadIdentification(page[headerLength..], flags);
            }
            else if (pageSerial != serial)
            {
                throw new InvalidDataException("more than one logical stream");
            }
            var granule = BinaryPrimitives.ReadInt64LittleEndian(page[6..]);
            // A granule position of -1 means that no packet ends on this page, so the previous
            // position stands.
            if (granule != -1)
            {
                lastGranule = granule;
            }
            lastFlags = flags;
            offset += pageLength;
            pageIndex++;
        }
        if (pageIndex == 0)
        {
            throw new InvalidDataException("empty file");
        }
        // The flags are those of the final page read, so a file cut off exactly between two pages
        // is caught here although each remaining page is intact.
        if ((lastFlags & 0x04) == 0)
        {
            throw new InvalidDataException("stream has no end-of-stream page");
        }
        if (lastGranule <= 0)
        {
            throw new InvalidDataException("stream holds no audio");
        }
        return new OggVorbisInfo(channels, sampleRate, lastGranule);
    }

    private static (int Channels, int SampleRate) ReadIdentification(ReadOnlySpan<byte> body, byte flags)
    {
        if ((flags & 0x02) == 0)
        {
            throw new InvalidDataException("first page does not begin the stream");
        }
        // The identification packet is 30 bytes: type 1, the word vorbis, a four-byte version,
        // then channels at 11 and rate at 12.
        if (body.Length < 30 || body[0] != 1 || !body.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            throw new InvalidDataException("first packet is not a Vorbis identification header");
        }
        var channels = body[11];
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[12..]);
        if (channels == 0 || sampleRate <= 0)
        {
            throw new InvalidDataException("identification header has no channels or no sample rate");
        }
        return (channels, sampleRate);
    }

    /// <summary>
    /// Ogg's CRC-32 runs from the highest bit down, starts at zero and has no final inversion, so
    /// the common reflected CRC-32 routines give different results.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> page)
    {
        var crc = 0u;
        for (var i = 0; i < page.Length; i++)
        {
            // The stored checksum counts as zero while the page is summed.
            var value = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[((crc >> 24) ^ value) & 0xFF];
        }
        return crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var i = 0u; i < 256; i++)
        {
            // Each entry is the remainder of one byte after eight shifts. For i = 1 the bit
            // reaches the top after seven shifts, and the eighth leaves 0x04C11DB7.
            var r = i << 24;
            for (var bit = 0; bit < 8; bit++)
            {
                r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            }
            table[i] = r;
        }
        return table;
    }
}
