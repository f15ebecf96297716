using System.Numerics;
using MathNet.Numerics.IntegralTransforms;

namespace YardSiege.Desktop.Tests.Audio;

/// <summary>
/// Finds at which pitch a source clip was played inside a capture: the clip is resampled for each candidate pitch
/// as the output would play it, and the candidate whose normalised cross-correlation with the capture peaks highest wins.
/// Both are box-filtered down to a third of the capture's rate first, which keeps the transforms small.
/// </summary>
internal static class PitchMatch
{
    private const int Decimate = 3;

    public static (double Pitch, double Score) Best(float[] capture, int captureRate, float[] source, int sourceRate, IEnumerable<double> pitches)
    {
        var c = Down(capture);
        var n = 1;
        while (n < c.Length * 2) n <<= 1;
        var cf = new Complex[n];
        for (var i = 0; i < c.Length; i++) cf[i] = c[i];
        Fourier.Forward(cf, FourierOptions.Matlab);
        var energy = new double[c.Length + 1];
        for (var i = 0; i < c.Length; i++) energy[i + 1] = energy[i] + c[i] * c[i];

        var best = (Pitch: 0.0, Score: double.MinValue);
        foreach (var p in pitches)
        {
            var t = Down(Played(source, sourceRate, captureRate, p));
            if (t.Length >= c.Length) continue;
            var tf = new Complex[n];
            double tn = 0;
            for (var i = 0; i < t.Length; i++) { tf[i] = t[i]; tn += t[i] * t[i]; }
            Fourier.Forward(tf, FourierOptions.Matlab);
            for (var i = 0; i < n; i++) tf[i] = cf[i] * Complex.Conjugate(tf[i]);
            Fourier.Inverse(tf, FourierOptions.Matlab);
            var score = double.MinValue;
            for (var lag = 0; lag + t.Length <= c.Length; lag++)
            {
                var window = energy[lag + t.Length] - energy[lag];
                if (window < 1e-9) continue;
                score = Math.Max(score, tf[lag].Real / Math.Sqrt(window * tn));
            }
            if (score > best.Score) best = (p, score);
        }
        return best;
    }

    /// <summary>The clip as an output at <paramref name="outRate"/> plays it at <paramref name="pitch"/> (linear interpolation).</summary>
    public static float[] Played(float[] source, int sourceRate, int outRate, double pitch)
    {
        var step = pitch * sourceRate / outRate;
        var len = (int)((source.Length - 1) / step);
        var y = new float[len];
        for (var k = 0; k < len; k++)
        {
            var pos = k * step;
            var i = (int)pos;
            var f = (float)(pos - i);
            y[k] = source[i] * (1 - f) + source[i + 1] * f;
        }
        return y;
    }

    private static double[] Down(float[] x)
    {
        var y = new double[x.Length / Decimate];
        for (var i = 0; i < y.Length; i++)
        {
            double s = 0;
            for (var k = 0; k < Decimate; k++) s += x[i * Decimate + k];
            y[i] = s / Decimate;
        }
        return y;
    }
}
