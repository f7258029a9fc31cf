/*
 * Turns a sound file into an AudioClip whose format and length are known at once, with a delegate
 * that fetches the samples later. Ogg files are decoded whole into 16-bit samples; WAV files are
 * indexed by chunk, then either copied into an array or, when large, left mapped. The delegate
 * opens the file again by name, so the file must still be there when the clip loads.
 */
using System.Text;
using NVorbis;

namespace Dandeh.Engine.Audio;

/// <summary>Opens 16-bit WAV and Ogg Vorbis files as clips, reading only their headers.</summary>
public static class ClipFiles
{
    /// <summary>
    /// Counts sample bytes, not file size: 2,097,152 bytes are about 11.9 seconds of 16-bit stereo
    /// at 44,100 Hz.
    /// </summary>
    const int StreamedFromBytes = 2 << 20;

    /// <summary>
    /// The clip is named by the file's title, or else by the last part of <paramref name="path"/>, its place in the index.
    /// </summary>
    public static AudioClip Open(string file, string path) => file.EndsWith(".ogg") ? OpenOgg(file, path) : OpenWave(file, path);

    static AudioClip OpenOgg(string file, string path)
    {
        using var ogg = new VorbisReader(file);
        return new(Path.GetFileName(path), ogg.SampleRate, ogg.Channels, (int)ogg.TotalSamples, () => DecodeOgg(file))
        {
            Path = path,
            Caption = ogg.Tags.Description,
        };
    }

    static ClipData DecodeOgg(string file)
    {
        using var ogg = new VorbisReader(file);
        // TotalSamples counts per channel, so the interleaved buffer needs it times the channels.
        var samples = new float[ogg.TotalSamples * ogg.Channels];
        ogg.ReadSamples(samples, 0, samples.Length);
        // Full scale 1.0 becomes 32767, and the cast drops the fraction: 0.5 gives 16383.
        return new(Array.ConvertAll(samples, sample => (short)(sample * short.MaxValue)));
    }

    static AudioClip OpenWave(string file, string path)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        var chunks = ReadChunks(reader);
        if (!chunks.TryGetValue("fmt ", out var format) || !chunks.TryGetValue("data", out var data))
            throw new InvalidDataException($"{file} is not a WAV file.");

        var header = ReadAt(reader, format);
        var (channels, rate, bits) = (BitConverter.ToInt16(header, 2), BitConverter.ToInt32(header, 4), BitConverter.ToInt16(header, 14));
        if (bits != 16 || channels is not (1 or 2))
            throw new InvalidDataException($"{file} is not 16-bit mono or stereo.");

        var name = chunks.TryGetValue("INAM", out var title) ? Encoding.UTF8.GetString(ReadAt(reader, title)) : Path.GetFileName(path);
        // Count spans all channels: 400 bytes of stereo are 200 samples, hence 100 frames.
        var (count, streamed) = (data.Size / sizeof(short), data.Size >= StreamedFromBytes);
        ClipData Read() => streamed ? new MappedClipData(file, data.Start, count) : ReadSamples(file, data.Start, count);
        return new(name.TrimEnd('\0'), rate, channels, count / channels, Read) { Path = path, IsStreamed = streamed };
    }

    /// <summary>Every chunk by its tag, those inside the file's own chunk and inside lists included.</summary>
    static Dictionary<string, (long Start, int Size)> ReadChunks(BinaryReader reader)
    {
        var chunks = new Dictionary<string, (long, int)>();
        var stream = reader.BaseStream;
        while (stream.Position + 8 <= stream.Length)
        {
            var tag = Encoding.ASCII.GetString(reader.ReadBytes(4));
            // The size is cut to what is left after the header, so a chunk that claims more than
            // the file holds ends with the file.
            var size = (int)Math.Min(reader.ReadUInt32(), stream.Length - stream.Position);
            // A repeated tag replaces the earlier chunk.
            chunks[tag] = (stream.Position, size);
            // For a container only the four-byte type is skipped, so the chunks inside it are
            // visited next. Others are padded to an even length: size 5 moves on by 6.
            stream.Position += tag is "RIFF" or "LIST" ? 4 : size + size % 2;
        }
        return chunks;
    }

    static byte[] ReadAt(BinaryReader reader, (long Start, int Size) chunk)
    {
        reader.BaseStream.Position = chunk.Start;
        return reader.ReadBytes(chunk.Size);
    }

    static ClipData ReadSamples(string file, long start, int count)
    {
        // The samples are copied out before the mapping closes, since the span points into it.
        using var mapped = new MappedClipData(file, start, count);
        return new(mapped.Samples.ToArray());
    }
}
