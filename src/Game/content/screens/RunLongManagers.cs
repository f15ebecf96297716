using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The managers that live for the whole run: the profile root (data sheets and saved records),
/// sound, the toast line and the picture lookup. Made once; later calls find them alive.
/// </summary>
public static class RunLongManagers
{
    public static void Ensure(World world)
    {
        world.Assets.LoadAtlases("art");
        if (GameData.Instance == null) world.CreateEntity("GameData").AddComponent<GameData>();
        if (SoundManager.Instance == null) world.CreateEntity("SoundManager").AddComponent<SoundManager>();
        if (Notify.Instance == null) NotifyTemplate.Build(world);
        _ = ResourceUtilityAccess.Instance;
    }
}
