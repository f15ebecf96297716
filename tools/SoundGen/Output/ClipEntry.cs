using System.Text.Json.Serialization;

namespace YardSiege.SoundGen.Output;

/// <summary>One element of clips.json; its position in the array is the <c>NameAudioClip</c> value.</summary>
public sealed record ClipEntry(
    [property: JsonPropertyName("key")] string Key,
    [property: JsonPropertyName("file")] string File,
    [property: JsonPropertyName("loop")] bool Loop);
