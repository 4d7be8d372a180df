/*
 * Converts between RIFF WAVE bytes and interleaved float samples. Decoding walks the chunk list,
 * remembers the format chunk's fields, and on reaching the first data chunk hands its bytes to a
 * sample converter and returns. Encoding writes a fixed 44-byte header followed by 16-bit PCM,
 * whatever the samples were decoded from. No state is kept between calls, and input that can't be
 * decoded raises FormatException.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads and writes RIFF WAVE files.</summary>
internal static class WavCodec
{
    private const ushort Pcm = 1, IeeeFloat = 3, Extensible = 0xFFFE;

    public static (float[] Samples, int Channels, int Frequency) Decode(byte[] wav)
    {
        if (wav is null || wav.Length < 12) throw new FormatException("too short");
        var span = wav.AsSpan();
        if (!span[..4].SequenceEqual("RIFF"u8) || !span.Slice(8, 4).SequenceEqual("WAVE"u8)) throw new FormatException("no RIFF WAVE header");

        int channels = 0, frequency = 0, bits = 0;
        ushort format = 0;
        int pos = 12;
        while (pos + 8 <= span.Length)
        {
            var id = span.Slice(pos, 4);
            // Read as unsigned into a long, so a huge declared size neither turns negative nor
            // overflows when added to the body offset below.
            long size = BinaryPrimitives.ReadUInt32LittleEndian(span.Slice(pos + 4, 4));
            int body = pos + 8;
            // A chunk claiming more bytes than remain is cut to what is there, so a truncated file
            // still yields its samples and the slices stay in bounds.
            if (body + size > span.Length) size = span.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16) throw new FormatException("short format chunk");
                format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body, 2));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 2, 2));
                frequency = BinaryPrimitives.ReadInt32LittleEndian(span.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 14, 2));
                // The extensible format keeps the real format code in the first two bytes of its
                // sub-format field, 24 bytes into the chunk.
                if (format == Extensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(span.Slice(body + 24, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Also keeps a zero channel count from reaching the division in DecodeSamples.
                if (channels < 1 || frequency < 1) throw new FormatException("data before format");
                return (DecodeSamples(span.Slice(body, (int)size), format, bits, channels), channels, frequency);
            }
            // Chunks are padded to even length: a 5-byte body moves the position on by 6.
            pos = body + (int)size + (int)(size & 1);
        }
        throw new FormatException("no data chunk");
    }

    private static float[] DecodeSamples(ReadOnlySpan<byte> bytes, ushort format, int bits, int channels)
    {
        int width = bits / 8;
        // Rejects width 0 too, before it is used as a divisor.
        bool known = (format == Pcm && width is 1 or 2 or 3 or 4) || (format == IeeeFloat && width == 4);
        if (!known) throw new FormatException("unsupported sample format " + format + "/" + bits + " bits");
        // Drops any incomplete last frame: 11 bytes of 16-bit stereo give 5 values, then 2 frames,
        // so 4 samples.
        int count = bytes.Length / width / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            var s = bytes.Slice(i * width, width);
            // 8-bit samples are unsigned around 128. The 24-bit case fills the top three bytes of
            // an int so the sign bit lands correctly, hence the 32-bit divisor: bytes 00 00 80
            // give -1.
            samples[i] = (format, width) switch
            {
                (IeeeFloat, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 1) => (s[0] - 128) / 128f,
                (_, 2) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 3) => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return samples;
    }

    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int frequency)
    {
        const int headerSize = 44;
        int dataSize = samples.Length * 2;
        var wav = new byte[headerSize + dataSize];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8-byte tag and size field.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], headerSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], Pcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], frequency);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], frequency * channels * 2);
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps the scaled value within a short; 1 becomes 32767 and -1 becomes
            // -32767.
            float v = Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + i * 2)..], (short)MathF.Round(v * 32767f));
        }
        return wav;
    }
}
