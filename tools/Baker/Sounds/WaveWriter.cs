/*
 * Builds the whole file in memory, chunk by chunk: format, title if there is one, then samples.
 * The RIFF size is known only at the end, so Encode writes zeros for it first and goes back to
 * fill it in.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Dandeh.Baker.Sounds;

/// <summary>Writes 16-bit WAV files.</summary>
public static class WaveWriter
{
    public static byte[] Encode(float[][] channels, string? title = null)
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF\0\0\0\0WAVE"u8);
        WriteFormat(writer, (short)channels.Length);
        if (title != null)
            WriteTitle(writer, title);
        WriteData(writer, channels);
        writer.Seek(4, SeekOrigin.Begin);
        // The size leaves out the first 8 bytes, the tag and the size itself.
        writer.Write((int)file.Length - 8);
        return file.ToArray();
    }

    static void WriteFormat(BinaryWriter writer, short channels)
    {
        const short Pcm = 1, Bits = 16;
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(channels);
        writer.Write(Samples.Rate);
        // Bytes per second: 44100 * 2 * 2 = 176400 in stereo.
        writer.Write(Samples.Rate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write(Bits);
    }

    static void WriteTitle(BinaryWriter writer, string title)
    {
        var text = Encoding.UTF8.GetBytes(title);
        // Adds one or two zero bytes, so that the text ends in a zero and has the even length that
        // chunks need: 5 bytes become 6, and so do 4.
        Array.Resize(ref text, text.Length + 2 - text.Length % 2);
        writer.Write("LIST"u8);
        // The 12 bytes are INFO, INAM and the text's own size.
        writer.Write(12 + text.Length);
        writer.Write("INFOINAM"u8);
        writer.Write(text.Length);
        writer.Write(text);
    }

    static void WriteData(BinaryWriter writer, float[][] channels)
    {
        // Channels must be equally long, with samples from -1 to 1. In stereo, sample 2 of the
        // right channel lands at 2 * 2 + 1 = 5.
        var interleaved = new short[channels[0].Length * channels.Length];
        foreach (var (side, channel) in channels.Index())
            for (var i = 0; i < channel.Length; i++)
                interleaved[i * channels.Length + side] = (short)(channel[i] * short.MaxValue);
        writer.Write("data"u8);
        writer.Write(interleaved.Length * sizeof(short));
        writer.Write(MemoryMarshal.AsBytes(interleaved.AsSpan()));
    }
}
