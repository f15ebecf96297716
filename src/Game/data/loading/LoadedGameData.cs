using YardSiege.Game.Zombies;
using YardSiege.Game.Data.Spawn;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Data.Rules;

namespace YardSiege.Game.Data.Loading;

/// <summary>
/// What the loader read from the assets folder. A part whose file could not be read is null and
/// its reasons are among <see cref="Errors"/>; the data is usable only when there are none.
/// </summary>
public sealed class LoadedGameData
{
    public SerializableSet? Set { get; init; }
    public SOSpawnLevelData? Spawn { get; init; }
    public HeroAsset? HeroAsset { get; init; }
    public required IReadOnlyList<DataError> Errors { get; init; }

    public bool IsValid => Errors.Count == 0 && Set != null && Spawn != null && HeroAsset != null;
}
