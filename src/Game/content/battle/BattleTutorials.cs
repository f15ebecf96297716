using YardSiege.Engine;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Battle;

/// <summary>
/// The battle's tutorial controller and its templates, one per level that has a tutorial (levels 1, 2, 3, 5).
/// An entry left empty is logged as not built when its level is played.
/// </summary>
public static class BattleTutorials
{
    public static readonly Func<World, Entity>? Level1 = null;
    public static readonly Func<World, Entity>? Level2 = TutorialLevel2Template.Build;
    public static readonly Func<World, Entity>? Level3 = null;
    public static readonly Func<World, Entity>? Level5 = null;

    public static TutorialControl Build(World world)
    {
        var e = world.CreateEntity("TutorialControl");
        e.SetActive(false);
        var control = e.AddComponent<TutorialControl>();
        control.levelHasTut = new[] { 1, 2, 3, 5 };
        control.tuts = new[] { Level1, Level2, Level3, Level5 };
        return control;
    }
}
