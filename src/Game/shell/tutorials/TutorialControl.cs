using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Shell.Tutorials;

/// <summary>
/// In the battle: on its first frame, creates the tutorial of the level being played unless the profile
/// records it done. <see cref="tuts"/> holds one template per entry of <see cref="levelHasTut"/>; an entry
/// without one logs once per run that it is not built, and the level plays without it.
/// </summary>
public sealed class TutorialControl : Component
{
    public int[] levelHasTut = { 1, 2, 3, 5 };
    public Func<World, Entity>?[] tuts = Array.Empty<Func<World, Entity>?>();

    /// <summary>Identifiers whose missing tutorial was already logged in this run.</summary>
    public static readonly HashSet<int> missingLogged = new();

    /// <summary>The tutorial created in this battle, or none.</summary>
    public Entity? created;

    protected override void OnFirstFrame()
    {
        var data = GameData.Instance;
        if (data == null) return;
        var level = data.levelPlaying;
        for (var i = 0; i < levelHasTut.Length; i++)
        {
            if (levelHasTut[i] != level || data.gameDataPre.CheckTutorialSuccess(level)) continue;
            var template = i < tuts.Length ? tuts[i] : null;
            if (template == null)
            {
                if (missingLogged.Add(level)) GameLog.Warn($"TutorialControl: the tutorial of level {level} is not built yet; the level plays without it");
                continue;
            }
            created = template(World);
            created.SetParent(Entity);
            created.SetActive(true);
        }
    }
}
