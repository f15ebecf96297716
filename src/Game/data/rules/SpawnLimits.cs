namespace YardSiege.Game.Data.Rules;

/// <summary>
/// What a level may ask of the battle and still be playable: about ten times the largest shipped
/// figure, so a level beyond them is a typing slip or hostile data, not a design (docs/balance.md).
/// </summary>
public static class SpawnLimits
{
    public const int ZombiesPerTimePoint = 40;
    public const int TimePointsPerWave = 200;
    public const int ZombiesPerWave = 200;
    public const int WaveSeconds = 600;
    public const int WavesPerLevel = 30;
    public const int ZombiesPerLevel = 1000;
    public const int LevelSeconds = 1800;
}
