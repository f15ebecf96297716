using YardSiege.Engine;

namespace YardSiege.Game.Content.Zombies;

/// <summary>
/// The looping sounds of the kinds that walk with a load (tools/SoundGen, docs/sound.md), by template name.
/// They are not sound keys: each zombie plays its own on its own channel.
/// </summary>
public static class WalkingLoopClips
{
    public static readonly IReadOnlyDictionary<string, string> Files = new Dictionary<string, string>
    {
        ["ZBarrel"] = "audio/walk_barrel.wav",
        ["ZTumble"] = "audio/walk_tumble.wav",
        ["ZWagon"] = "audio/roll_wagon.wav",
    };

    /// <summary>The kind's loop, or none for kinds without one (and when the file is missing, which the sound manager reports).</summary>
    public static AudioClip? For(World world, string kind) => Files.TryGetValue(kind, out var file) ? world.Assets.Clip(file) : null;
}
