/*
 * Decodes PNG bytes into a Sprite in two stages. Read first walks the chunks, keeping the header
 * fields, the palette and the joined compressed data until the end chunk. It then has Inflate
 * unpack that data into filtered rows, and for each row calls Unfilter to restore the bytes and
 * Pixel to turn them into colours. Rows must be handled from the top down, since a filter may
 * refer to the finished row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace DroneGame.Engine.UI;

/// <summary>
/// Reads a PNG picture into a sprite: 8 bits per channel, grey, grey with alpha, RGB, RGBA or a palette (with
/// its transparency), not interlaced. Anything else, or a damaged file, is refused with a <see cref="FormatException"/>.
/// </summary>
public static class PngSprite
{
    /// <summary>
    /// Also keeps the int arithmetic in range: the largest buffer, (4096 * 4 + 1) * 4096 bytes, is
    /// about 67 million.
    /// </summary>
    private const int MaxSide = 4096;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static Sprite Read(string name, byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        ReadOnlySpan<byte> b = png;
        if (b.Length < 8 || !b[..8].SequenceEqual(Signature))
            throw new FormatException($"{name}: not a PNG file");

        int width = 0, height = 0, colourType = -1, channels = 0;
        byte[]? palette = null, paletteAlpha = null;
        // The picture data may be split over several IDAT chunks at any byte, so they are joined
        // here before inflating.
        using var compressed = new MemoryStream();
        int at = 8;
        // Only the IEND chunk ends this loop normally; a file that stops without one throws at the
        // next length check.
        while (true)
        {
            if (at + 8 > b.Length) throw new FormatException($"{name}: the file ends inside a chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(b.Slice(at, 4));
            var type = b.Slice(at + 4, 4);
            // The 12 counts the length, type and checksum fields, four bytes each. As a long it
            // keeps a huge length from wrapping round to a small sum.
            if (length < 0 || at + 12L + length > b.Length) throw new FormatException($"{name}: a chunk runs past the end of the file");
            var data = b.Slice(at + 8, length);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13) throw new FormatException($"{name}: a damaged header");
                width = BinaryPrimitives.ReadInt32BigEndian(data[..4]);
                height = BinaryPrimitives.ReadInt32BigEndian(data.Slice(4, 4));
                if (width is < 1 or > MaxSide || height is < 1 or > MaxSide) throw new FormatException($"{name}: size {width}x{height} is out of range");
                colourType = data[9];
                // Samples per pixel, which are also bytes per pixel at 8 bits; a palette pixel is
                // one index byte. 0 marks an unsupported type.
                channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
                if (data[8] != 8 || channels == 0) throw new FormatException($"{name}: only 8-bit grey, RGB, RGBA and palette pictures are read (depth {data[8]}, colour type {colourType})");
                if (data[12] != 0) throw new FormatException($"{name}: interlaced pictures are not read");
            }
            else if (type.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) paletteAlpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        // An unsupported colour type has already thrown, so 0 here means that no IHDR chunk came.
        if (channels == 0) throw new FormatException($"{name}: no header");
        if (colourType == 3 && palette == null) throw new FormatException($"{name}: a palette picture without its palette");

        int stride = width * channels;
        // Each row is stored as one filter byte followed by its samples: an RGB picture 10 wide
        // takes 31 bytes a row.
        byte[] raw = Inflate(name, compressed, (stride + 1) * height);
        var pixels = new Rgba32[width * height];
        var previous = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int start = y * (stride + 1);
            raw.AsSpan(start + 1, stride).CopyTo(row);
            Unfilter(name, raw[start], row, previous, channels);
            for (int x = 0; x < width; x++)
                pixels[y * width + x] = Pixel(row, x, colourType, palette, paletteAlpha);
            (previous, row) = (row, previous);
        }
        return new Sprite(name, width, height, pixels);
    }

    private static byte[] Inflate(string name, MemoryStream compressed, int expected)
    {
        compressed.Position = 0;
        var raw = new byte[expected];
        try
        {
            using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
            int read = 0;
            // One Read may return fewer bytes than asked for, so it repeats until the buffer is
            // full or the stream ends.
            while (read < expected)
            {
                int n = inflater.Read(raw, read, expected - read);
                if (n == 0) break;
                read += n;
            }
            if (read < expected) throw new FormatException($"{name}: the picture data is shorter than its size");
        }
        catch (InvalidDataException e)
        {
            throw new FormatException($"{name}: damaged picture data ({e.Message})", e);
        }
        return raw;
    }

    /// <summary>Undoes the row's filter in place against the row above (zeros for the first).</summary>
    private static void Unfilter(string name, byte filter, byte[] row, byte[] above, int bpp)
    {
        switch (filter)
        {
            case 0: return;
            case 1:
                // Starts at the second pixel, as the first has no left neighbour. Going forwards
                // matters: row[i - bpp] must already be restored. Sums wrap at 256, as the format
                // expects.
                for (int i = bpp; i < row.Length; i++) row[i] += row[i - bpp];
                return;
            case 2:
                for (int i = 0; i < row.Length; i++) row[i] += above[i];
                return;
            case 3:
                // The sum is an int, so its carry survives until the halving: 255 and 255 average
                // to 255.
                for (int i = 0; i < row.Length; i++) row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + above[i]) >> 1);
                return;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, up = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    // Picks the neighbour nearest to a + up - c, with ties going to a, then up.
                    // For a = 10, up = 20, c = 12, p is 18 and the distances are 8, 2 and 6, so up
                    // is added.
                    int p = a + up - c, pa = Math.Abs(p - a), pb = Math.Abs(p - up), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? up : c);
                }
                return;
            default:
                throw new FormatException($"{name}: unknown row filter {filter}");
        }
    }

    private static Rgba32 Pixel(byte[] row, int x, int colourType, byte[]? palette, byte[]? paletteAlpha)
    {
        switch (colourType)
        {
            case 0: { byte v = row[x]; return new Rgba32(v, v, v); }
            case 4: { byte v = row[x * 2]; return new Rgba32(v, v, v, row[x * 2 + 1]); }
            case 2: return new Rgba32(row[x * 3], row[x * 3 + 1], row[x * 3 + 2]);
            case 6: return new Rgba32(row[x * 4], row[x * 4 + 1], row[x * 4 + 2], row[x * 4 + 3]);
            default:
            {
                int i = row[x];
                // An index past the palette's end gives a transparent pixel instead of an
                // exception. Read has already made sure that a palette exists for this colour
                // type.
                if (i * 3 + 2 >= palette!.Length) return Rgba32.Transparent;
                // The transparency table may be shorter than the palette; entries beyond it are
                // opaque.
                byte alpha = paletteAlpha != null && i < paletteAlpha.Length ? paletteAlpha[i] : (byte)255;
                return new Rgba32(palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2], alpha);
            }
        }
    }
}
