/*
 * Stores mono 16-bit samples as WAV files and loads WAV files back into a record. Write emits one
 * fixed header and then the samples, while Read walks the chunks in file order and gathers format
 * and samples from them. Damaged input surfaces as InvalidDataException or EndOfStreamException,
 * which Verifier catches and reports per clip.
 */
using System.Text;

namespace YardSiege.SoundGen.Output;

/// <summary>Minimal RIFF/WAVE reader and writer for 16-bit PCM.</summary>
public sealed record WavFile(int SampleRate, int Channels, int BitsPerSample, short[] Samples)
{
    /// <summary>
    /// Samples interleaves all channels, so 96000 values at 48000 Hz last 2 seconds in mono but 1
    /// second in stereo.
    /// </summary>
    public double Seconds => Samples.Length / (double)(SampleRate * Channels);

    public static void Write(string path, short[] samples, int sampleRate)
    {
        using var stream = File.Create(path);
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own tag and size field, 8 bytes: 1000 samples give 2000
        // data bytes, 2036 here and a file of 2044.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1); // PCM
        w.Write((short)1); // mono
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (short s in samples) w.Write(s);
    }

    /// <summary>Reads the fmt and data chunks, skipping any others; throws on anything but 16-bit PCM.</summary>
    public static WavFile Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path), Encoding.ASCII);
        if (Tag(r) != "RIFF") throw new InvalidDataException("not a RIFF file");
        r.ReadInt32();
        if (Tag(r) != "WAVE") throw new InvalidDataException("not a WAVE file");
        int rate = 0, channels = 0, bits = 0;
        short[]? samples = null;
        while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
        {
            string id = Tag(r);
            int size = r.ReadInt32();
            // Chunks are padded to an even length that size does not count, so a size of 5
            // advances 6 bytes.
            long next = r.BaseStream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                if (r.ReadInt16() != 1) throw new InvalidDataException("not PCM");
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
            }
            else if (id == "data")
            {
                // bits stays 0 until fmt has been read, so a data chunk placed before fmt is
                // rejected here too.
                if (bits != 16) throw new InvalidDataException($"expected 16-bit samples, got {bits}");
                samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++) samples[i] = r.ReadInt16();
            }
            // Also passes over any extra fmt fields left unread above.
            r.BaseStream.Position = next;
        }
        if (samples is null) throw new InvalidDataException("no data chunk");
        return new WavFile(rate, channels, bits, samples);
    }

    private static string Tag(BinaryReader r) => Encoding.ASCII.GetString(r.ReadBytes(4));
}
