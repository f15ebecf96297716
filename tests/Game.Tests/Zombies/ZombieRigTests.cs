/*
 * Builds zombies from an asset folder that is empty, to show that a missing rig file does not stop
 * the build.
 */
using YardSiege.Engine;
using YardSiege.Game.Content.Zombies;

namespace YardSiege.Game.Tests.Zombies;

public class ZombieRigTests
{
    [Fact]
    public void A_zombie_whose_rig_is_missing_is_still_built_and_the_missing_file_is_logged_once()
    {
        var folder = Path.Combine(Path.GetTempPath(), "ys-norig-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var world = new World { Assets = new AssetStore(folder) };
            World.Current = world;
            var errors = new List<string>();
            // Subscribed before the first build, so no error line is missed.
            world.Log.Line += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };

            var first = ZNormalTemplate.Build(world);
            // The second build asks for the same missing file, which would log a second error if
            // the first miss were not remembered.
            var second = ZNormalTemplate.Build(world);
            Assert.False(first.ActiveSelf, "a template returns its tree inactive");
            first.SetActive(true);
            second.SetActive(true);

            // Even without the file, the animator must hold a rig object.
            Assert.NotNull(first.GetComponentInChildren<RigAnimator>()!.Rig);
            Assert.NotNull(second.GetComponentInChildren<RigAnimator>()!.Rig);
            var error = Assert.Single(errors);
            Assert.Contains(ZombieRigs.ZNORMAL, error);
        }
        finally { Directory.Delete(folder, true); }
    }
}
