/*
 * Walks the chunks of an in-memory WAVE file and turns its samples into floats, whatever width
 * they were stored in. FromWav first gathers the format fields and the data chunk, in whichever
 * order they come, and only after the walk checks them and decodes. The resulting object hands out
 * its sample array without copying it, so a caller who changes the array changes the sound.
 */
using System.Buffers.Binary;

namespace DroneGame.Platform.Content;

/// <summary>A decoded sound from content: interleaved samples in -1..1.</summary>
public sealed class ContentAudio
{
    public ContentAudio(string name, int sampleRate, int channels, float[] samples)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels { get; }
    public float[] Samples { get; }

    /// <summary>
    /// Samples counts the values of all channels, so one second of stereo at 48000 Hz has 96000
    /// entries.
    /// </summary>
    public double LengthSeconds => Samples.Length / (double)(Channels * SampleRate);

    /// <summary>Decodes a RIFF WAVE file: PCM of 8, 16, 24 or 32 bits, or 32-bit float.</summary>
    public static ContentAudio FromWav(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new ContentException($"audio {name}: not a WAVE file");
        int format = 0, channels = 0, rate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        bool haveData = false;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            ReadOnlySpan<byte> id = bytes.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            at += 8;
            // Compared unsigned, before the casts to int below: a size of 0xFFFFFFFF would turn
            // negative there.
            if (size > (uint)(bytes.Length - at))
                throw new ContentException($"audio {name}: a chunk runs past the end of the file");
            ReadOnlySpan<byte> body = bytes.Slice(at, (int)size);
            if (id.SequenceEqual("fmt "u8))
            {
                if (body.Length < 16)
                    throw new ContentException($"audio {name}: format chunk too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == 0xFFFE && body.Length >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]); // extensible: the sub-format's first field
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = body;
                haveData = true;
            }
            // A chunk of odd size is followed by a pad byte that size does not count: 5 bytes of
            // body move at by 6.
            at += (int)size + (int)(size & 1);
        }
        if (!haveData || channels is < 1 or > 8 || rate is < 1 or > 384_000)
            throw new ContentException($"audio {name}: missing or unusable format or data chunk");
        bool pcm = format == 1 && bits is 8 or 16 or 24 or 32;
        bool ieee = format == 3 && bits == 32;
        if (!pcm && !ieee)
            throw new ContentException($"audio {name}: sample format {format} with {bits} bits is not supported");

        int width = bits / 8;
        // Cuts off a partial sample, then a partial frame: 11 bytes of 16-bit stereo hold 5
        // samples, of which 4 are kept.
        int count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            ReadOnlySpan<byte> s = data.Slice(i * width, width);
            // 8-bit samples are unsigned with silence at 128, the wider ones signed. The 24-bit
            // arm shifts up and back down to spread the sign bit: FF FF FF becomes -1, not
            // 16777215.
            samples[i] = ieee ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
            {
                8 => (s[0] - 128) / 128f,
                16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return new ContentAudio(name, rate, channels, samples);
    }
}
