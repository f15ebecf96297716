namespace YardSiege.Game.Data.Spawn;

/// <summary>The spawn data asset: level n's data at index n − 1.</summary>
public sealed class SOSpawnLevelData
{
    public LevelData[] levelDatas = [];

    /// <summary>The entry of level <paramref name="idLevel"/> (1-based); outside 1 … length is the caller's error.</summary>
    public LevelData GetSpawnLevelData(int idLevel) => levelDatas[idLevel - 1];

    /// <summary>Replaces the levels by <paramref name="levelsLength"/> empty entries, for filling the asset.</summary>
    public void ClearAndInitLength(int levelsLength)
    {
        levelDatas = new LevelData[levelsLength];
        for (int i = 0; i < levelsLength; i++)
        {
            levelDatas[i] = new LevelData();
        }
    }
}
