namespace YardSiege.SoundGen;

/// <summary>One entry of the clip table: its key (also the file name), whether it loops, and how to make it.</summary>
public sealed record ClipRecipe(string Key, bool Loop, Func<float[]> Render)
{
    public string File => Key + ".wav";
}
