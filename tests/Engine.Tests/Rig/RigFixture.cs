/*
 * Supplies the rig tests with a compiled rig, a world to step and a log of what the animator
 * reports. The constructor puts a RigAnimator on an entity, compiles the given file or the one
 * from BuildFile with Resolve as the sprite lookup, and normally subscribes the four animator
 * events to Log. A test then sets animations or skins and steps the world, either directly or
 * through StepFrames, which turns new log lines into frame numbers. The frame numbers and
 * positions expected in the tests are worked out from the times, offsets and sprite sizes here, so
 * changing one of those moves the expectations too.
 */
namespace YardSiege.Engine.Tests.Rig;

/// <summary>A small two-bone rig (body with an arm) and a world that steps it at 60 frames per second.</summary>
internal sealed class RigFixture
{
    public const float Frame = 1f / 60f;
    public readonly World World;
    public readonly RigAnimator Animator;
    public readonly List<string> Log = new();
    public readonly Texture Texture = new("test.png", 256, 256);

    public RigFixture(RigFile? file = null, bool log = true)
    {
        World = new World();
        World.Current = World;
        var e = World.CreateEntity("rig");
        Animator = e.AddComponent<RigAnimator>();
        Animator.Rig = RigData.Compile(file ?? BuildFile(), Resolve);
        // With log off no handler is attached, so the strings built below cannot add to the
        // allocations that the steady-state test counts.
        if (!log) return;
        // Lines read as kind, animation, then event name, for example "event Walk Foot". Tests
        // match on parts of these strings, so the wording and spacing matter.
        Animator.OnEvent += (t, name) => Log.Add($"event {t.Name} {name}");
        Animator.OnComplete += t => Log.Add($"complete {t.Name}");
        Animator.OnStart += t => Log.Add($"start {t.Name}");
        Animator.OnEnd += t => Log.Add($"end {t.Name}");
    }

    /// <summary>
    /// Sizes are in pixels at 100 per unit, so the arm is 0.2 × 0.6 units. An unknown name gives
    /// null, which makes RigData.Compile throw in the missing-sprite test.
    /// </summary>
    public Sprite? Resolve(string name) => name switch
    {
        "body" => new Sprite("body", Texture, 0, 0, 100, 200) { Pivot = new(0.5f, 0f), PixelsPerUnit = 100 },
        "arm" => new Sprite("arm", Texture, 100, 0, 20, 60) { Pivot = new(0.5f, 1f), PixelsPerUnit = 100 },
        "arm_torn" => new Sprite("arm_torn", Texture, 120, 0, 20, 30) { Pivot = new(0.5f, 1f), PixelsPerUnit = 100 },
        "hat" => new Sprite("hat", Texture, 140, 0, 60, 20) { PixelsPerUnit = 100 },
        _ => null,
    };

    /// <summary>Steps whole frames and returns the 1-based frame numbers at which a log line containing <paramref name="match"/> appeared.</summary>
    public List<int> StepFrames(int frames, string match)
    {
        // A frame is added once per matching line, so two matches in one frame list it twice.
        // Numbering restarts at 1 on each call.
        var hits = new List<int>();
        for (var f = 1; f <= frames; f++)
        {
            // Taken before the step so that just the lines written during this frame are searched,
            // not what SetAnimation logged earlier.
            var before = Log.Count;
            World.Step(Frame);
            for (var i = before; i < Log.Count; i++) if (Log[i].Contains(match)) hits.Add(f);
        }
        return hits;
    }

    /// <summary>
    /// With no ease given, the pose tests expect straight interpolation: 5° halfway between keys of
    /// 0° and 10°.
    /// </summary>
    public static RigKeyFile Rot(float t, float a, string? ease = null) => new() { time = t, angle = a, ease = ease };
    public static RigKeyFile Move(float t, float x, float y) => new() { time = t, x = x, y = y };

    /// <summary>
    /// Returns a new file on each call, so a test can alter its copy without affecting another
    /// fixture. At rest the arm bone sits at (0.3, 0.5 + 1) = (0.3, 1.5) in rig space.
    /// </summary>
    public static RigFile BuildFile() => new()
    {
        name = "test",
        bones =
        {
            new RigBoneFile { name = "root" },
            new RigBoneFile { name = "body", parent = "root", y = 0.5f },
            new RigBoneFile { name = "arm", parent = "body", x = 0.3f, y = 1f },
        },
        parts =
        {
            new RigPartFile { name = "body", bone = "body", sprite = "body", order = 0 },
            new RigPartFile { name = "arm", bone = "arm", sprite = "arm", order = 1 },
            new RigPartFile { name = "hat", bone = "body", sprite = "hat", y = 2f, order = 2 },
        },
        skins =
        {
            new RigSkinFile { name = "E1" },
            new RigSkinFile { name = "E2", parts = { new RigSkinEntryFile { part = "arm", sprite = "arm_torn" }, new RigSkinEntryFile { part = "hat", sprite = "" } } },
        },
        animations =
        {
            new RigAnimationFile
            {
                // Foot lies on the loop seam and Swing in mid-pass, so together they cover both
                // the wrap and the ordinary case.
                name = "Walk", duration = 1f, loop = true,
                bones = { new RigBoneTimelineFile { bone = "body", rotate = new() { Rot(0, 0), Rot(0.5f, 10), Rot(1, 0) } },
                          new RigBoneTimelineFile { bone = "arm", rotate = new() { Rot(0, -20), Rot(1, 20) } } },
                events = { new RigEventFile { time = 0f, name = "Foot" }, new RigEventFile { time = 0.5f, name = "Swing" } },
            },
            new RigAnimationFile
            {
                name = "NormalAtk", duration = 0.6f,
                bones = { new RigBoneTimelineFile { bone = "arm", rotate = new() { Rot(0, 0), Rot(0.3f, 90, "out"), Rot(0.6f, 0) } } },
                events = { new RigEventFile { time = 0.3f, name = "NormalAtk" } },
            },
            new RigAnimationFile
            {
                name = "Hand_Aimed", duration = 0.4f,
                bones = { new RigBoneTimelineFile { bone = "arm", rotate = new() { Rot(0, 45) } } },
            },
            new RigAnimationFile
            {
                name = "Dead", duration = 1f,
                bones = { new RigBoneTimelineFile { bone = "body", translate = new() { Move(0, 0, 0), Move(1, 0, -0.5f) } } },
                parts = { new RigPartTimelineFile { part = "hat", visible = new() { new RigKeyFile { time = 0.5f, on = false } } },
                          new RigPartTimelineFile { part = "arm", sprite = new() { new RigKeyFile { time = 0.2f, sprite = "arm_torn" } } },
                          new RigPartTimelineFile { part = "body", color = new() { new RigKeyFile { time = 0, color = "#FFFFFFFF" }, new RigKeyFile { time = 1, color = "#FFFFFF00" } } } },
                events = { new RigEventFile { time = 1f, name = "Dead" } },
            },
        },
    };
}
