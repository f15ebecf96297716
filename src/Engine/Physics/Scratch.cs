namespace YardSiege.Engine;

/// <summary>Growing scratch arrays: the physics buffers reach a high-water mark and then stop allocating.</summary>
internal static class Scratch
{
    public static void Fit<T>(ref T[] array, int size)
    {
        if (array.Length >= size) return;
        var n = Math.Max(array.Length, 4);
        while (n < size) n *= 2;
        Array.Resize(ref array, n);
    }
}
