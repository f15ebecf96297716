namespace YardSiege.Desktop.Tests.Audio;

/// <summary>
/// What the game's OpenAL output played, written to a WAV file by OpenAL Soft's wave driver (ALSOFT_CONF naming
/// a config with drivers=wave). The file's sizes are finalised only when the device closes, so the data chunk is
/// read to the end of the file whatever its header says. Samples come back as one mono channel in −1..1.
/// </summary>
internal sealed class WaveCapture
{
    public string Dir { get; }
    public string ConfigFile => Path.Combine(Dir, "alsoft.conf");
    public string WavFile => Path.Combine(Dir, "capture.wav");

    public WaveCapture(string dir)
    {
        Dir = dir;
        Directory.CreateDirectory(dir);
        File.WriteAllText(ConfigFile, $"[general]\ndrivers=wave\n\n[wave]\nfile={WavFile}\n");
    }

    /// <summary>The game's environment for a captured run: the config, and no null driver overriding it.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["ALSOFT_CONF"] = ConfigFile,
        ["ALSOFT_DRIVERS"] = null,
    };

    public bool Written => File.Exists(WavFile) && new FileInfo(WavFile).Length > 1024;

    /// <summary>Reads the capture: its sample rate and the channels averaged into one.</summary>
    public (int Rate, float[] Samples) Read() => ReadWav(File.ReadAllBytes(WavFile));

    public static (int Rate, float[] Samples) ReadWav(byte[] d)
    {
        if (d.Length < 12 || d[0] != 'R' || d[1] != 'I' || d[2] != 'F' || d[3] != 'F') throw new InvalidDataException("not a RIFF file");
        int pos = 12, channels = 0, rate = 0, bits = 0;
        var isFloat = false;
        while (pos + 8 <= d.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(d, pos, 4);
            var size = BitConverter.ToUInt32(d, pos + 4);
            var body = pos + 8;
            if (id == "fmt ")
            {
                int tag = BitConverter.ToUInt16(d, body);
                channels = BitConverter.ToUInt16(d, body + 2);
                rate = BitConverter.ToInt32(d, body + 4);
                bits = BitConverter.ToUInt16(d, body + 14);
                // 0xFFFE: the extensible form, whose sub-format's first two bytes are the plain tag.
                if (tag == 0xFFFE) tag = BitConverter.ToUInt16(d, body + 24);
                isFloat = tag == 3;
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException("data before fmt");
                var end = size == 0 || size == uint.MaxValue || body + size > d.Length ? d.Length : body + (int)size;
                return (rate, Mono(d, body, end, channels, bits, isFloat));
            }
            pos = body + (int)Math.Min(size + (size & 1), (uint)(d.Length - body));
        }
        throw new InvalidDataException("no data chunk");
    }

    private static float[] Mono(byte[] d, int start, int end, int channels, int bits, bool isFloat)
    {
        var bytes = bits / 8;
        var frames = (end - start) / (bytes * channels);
        var mono = new float[frames];
        for (var f = 0; f < frames; f++)
        {
            double sum = 0;
            for (var c = 0; c < channels; c++)
            {
                var at = start + (f * channels + c) * bytes;
                sum += isFloat && bits == 32 ? BitConverter.ToSingle(d, at)
                    : bits == 16 ? BitConverter.ToInt16(d, at) / 32768.0
                    : bits == 32 ? BitConverter.ToInt32(d, at) / 2147483648.0
                    : throw new InvalidDataException($"{bits}-bit samples");
            }
            mono[f] = (float)(sum / channels);
        }
        return mono;
    }

    /// <summary>Root mean square of each block of <paramref name="seconds"/>.</summary>
    public static double[] BlockRms(float[] x, int rate, double seconds)
    {
        var n = Math.Max(1, (int)(rate * seconds));
        var blocks = new double[x.Length / n];
        for (var b = 0; b < blocks.Length; b++)
        {
            double s = 0;
            for (var i = b * n; i < (b + 1) * n; i++) s += x[i] * x[i];
            blocks[b] = Math.Sqrt(s / n);
        }
        return blocks;
    }
}
