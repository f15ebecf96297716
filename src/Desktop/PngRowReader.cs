using System.Buffers.Binary;
using System.IO.Compression;

namespace YardSiege.Desktop;

/// <summary>
/// Reads an 8-bit RGBA or RGB, non-interlaced PNG one row at a time, inflating as it goes: a page decodes with
/// two rows of scratch beside its result instead of a whole inflated copy. Other kinds of PNG are left to the
/// general decoder (<see cref="TryOpen"/> gives null). Chunk checksums are not verified.
/// </summary>
internal sealed class PngRowReader : IDisposable
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ZLibStream inflate;
    private readonly int channels;
    private byte[] previous, current;

    public int Width { get; }
    public int Height { get; }

    private PngRowReader(byte[] idat, int width, int height, int channels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        inflate = new ZLibStream(new MemoryStream(idat, writable: false), CompressionMode.Decompress);
        previous = new byte[width * channels];
        current = new byte[width * channels];
    }

    /// <summary>A reader over the file's image data, or null when the file is not a PNG of a kind this reads.</summary>
    public static PngRowReader? TryOpen(byte[] file)
    {
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature)) return null;
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (var at = 8; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12L + length > file.Length) return null;
            var type = file.AsSpan(at + 4, 4);
            var data = file.AsSpan(at + 8, length);
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length < 13) return null;
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                var depth = data[8]; var colour = data[9]; var interlace = data[12];
                channels = colour == 6 ? 4 : colour == 2 ? 3 : 0;
                if (depth != 8 || channels == 0 || interlace != 0 || width <= 0 || height <= 0 || (long)width * height > 1 << 26) return null;
            }
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        return channels == 0 || idat.Length == 0 ? null : new PngRowReader(idat.ToArray(), width, height, channels);
    }

    /// <summary>The next row as RGBA, <see cref="Width"/> × 4 bytes.</summary>
    public void ReadRow(Span<byte> rgba)
    {
        var filter = inflate.ReadByte();
        if (filter < 0) throw new InvalidDataException("the image data ends early");
        inflate.ReadExactly(current);
        Unfilter(filter, current, previous, channels);
        if (channels == 4) current.CopyTo(rgba);
        else
            for (int i = 0, o = 0; i < current.Length; i += 3, o += 4)
            {
                rgba[o] = current[i]; rgba[o + 1] = current[i + 1]; rgba[o + 2] = current[i + 2]; rgba[o + 3] = 255;
            }
        (previous, current) = (current, previous);
    }

    private static void Unfilter(int filter, byte[] row, byte[] up, int bpp)
    {
        switch (filter)
        {
            case 0: break;
            case 1: for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp]; break;
            case 2: for (var i = 0; i < row.Length; i++) row[i] += up[i]; break;
            case 3:
                for (var i = 0; i < row.Length; i++) row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + up[i]) >> 1);
                break;
            case 4:
                for (var i = 0; i < row.Length; i++)
                    row[i] += Paeth(i >= bpp ? row[i - bpp] : (byte)0, up[i], i >= bpp ? up[i - bpp] : (byte)0);
                break;
            default: throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    private static byte Paeth(byte a, byte b, byte c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    public void Dispose() => inflate.Dispose();
}
