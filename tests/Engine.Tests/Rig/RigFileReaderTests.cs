/*
 * Checks that rig JSON becomes the right compiled rig and that damaged JSON is refused with a
 * telling message. Read runs both steps, RigData.Parse and then RigData.Compile, and looks sprites
 * up in a RigFixture instead of files on disk. The first test reads one sample that uses each
 * section of the format; the second feeds in short texts with one fault each.
 */
namespace YardSiege.Engine.Tests.Rig;

/// <summary>Rig JSON text read and compiled as the loader does, with the fixture's sprites.</summary>
public class RigFileReaderTests
{
    /// <summary>
    /// Rotate keys, sprite keys and events are listed out of time order, and parts out of draw
    /// order, so the sorted results checked below cannot come from the file order alone. Several
    /// fields are left out to show their defaults, such as scaleY of body and the sprite of flash.
    /// </summary>
    private const string Text = """
    {
      "name": "reader",
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 0.5, "scaleX": 2 },
        { "name": "arm", "parent": "body", "x": 0.3, "rotation": 15 }
      ],
      "parts": [
        { "name": "hat", "bone": "body", "sprite": "hat", "order": 5, "color": "#FF000080", "visible": false },
        { "name": "arm", "bone": "arm", "sprite": "arm", "order": 1 },
        { "name": "body", "bone": "body", "sprite": "body", "order": 1 },
        { "name": "flash", "bone": "arm" }
      ],
      "skins": [ { "name": "Torn", "parts": [ { "part": "arm", "sprite": "arm_torn" }, { "part": "hat", "sprite": "" } ] } ],
      "animations": [ {
        "name": "Swing", "duration": 1, "loop": true,
        "bones": [ { "bone": "arm",
                     "rotate": [ { "time": 1, "angle": 0 }, { "time": 0, "angle": 0, "ease": "out" }, { "time": 0.5, "angle": 80, "ease": "stepped" } ],
                     "scale": [ { "time": 0, "x": 1, "y": 1, "ease": "inout" }, { "time": 1, "x": 3, "y": 0.5 } ] } ],
        "parts": [ { "part": "hat", "visible": [ { "time": 0, "on": true }, { "time": 0.5, "on": false } ],
                     "sprite": [ { "time": 0.4, "sprite": "arm_torn" }, { "time": 0.2, "sprite": "" } ],
                     "color": [ { "time": 0, "color": "#FFFFFFFF", "ease": "in" }, { "time": 1, "color": "#00000000" } ] } ],
        "events": [ { "time": 0.9, "name": "Late" }, { "time": 0.1, "name": "Early" } ]
      } ]
    }
    """;

    /// <summary>
    /// Every sprite named in a text must be known to the fixture, or Compile refuses the rig.
    /// Errors from either step reach the caller unchanged.
    /// </summary>
    private static RigData Read(string text) => RigData.Compile(RigData.Parse(text, "reader.rig.json"), new RigFixture(log: false).Resolve, "reader.rig.json");

    [Fact]
    public void A_rig_file_reads_into_bones_parts_skins_and_sorted_timelines()
    {
        var rig = Read(Text);

        Assert.Equal("reader", rig.Name);
        // -1 marks a bone without a parent; other values index this same list. A parent must be
        // listed before its children, so each index is smaller than the bone's own.
        Assert.Equal([-1, 0, 1], rig.Bones.Select(b => b.Parent));
        Assert.Equal((2f, 1f, 0.5f), (rig.Bones[1].ScaleX, rig.Bones[1].ScaleY, rig.Bones[1].Y));
        Assert.Equal(15f, rig.Bones[2].Rotation);
        // Back to front by order, ties in file order.
        Assert.Equal(["flash", "arm", "body", "hat"], rig.DrawOrder.Select(i => rig.Parts[i].Name));
        var hat = rig.Parts[rig.FindPart("hat")];
        Assert.False(hat.Visible);
        Assert.Equal(Color.FromHex("#FF000080"), hat.Color);
        Assert.True(rig.Parts[rig.FindPart("body")].Visible);
        Assert.Null(rig.Parts[rig.FindPart("flash")].Sprite);
        var torn = rig.FindSkin("Torn")!;
        // Parts and Sprites run side by side: entry i of Sprites is what the skin gives to the
        // part at entry i of Parts.
        Assert.Equal([rig.FindPart("arm"), rig.FindPart("hat")], torn.Parts);
        Assert.Equal("arm_torn", torn.Sprites[0]!.Name);
        // An empty sprite name is valid and compiles to null, unlike an unknown name, which is
        // refused.
        Assert.Null(torn.Sprites[1]);

        var swing = rig.FindAnimation("Swing")!;
        Assert.True(swing.LoopHint);
        // Names and times are two arrays that share their indexes, so sorting must move both
        // together.
        Assert.Equal(["Early", "Late"], swing.EventNames);
        Assert.Equal([0.1f, 0.9f], swing.EventTimes);
        var rotate = swing.Timelines.Single(t => t.Kind == RigTimelineKind.Rotate);
        Assert.Equal(rig.FindBone("arm"), rotate.Target);
        Assert.Equal([0f, 0.5f, 1f], rotate.Times);
        // An ease moves with its key when the keys are sorted, and it shapes the span from that
        // key to the next. The key at time 1 gives none and reads as linear.
        Assert.Equal([RigEase.Out, RigEase.Stepped, RigEase.Linear], rotate.Eases);
        // 0.25 is halfway between the keys at 0 and 0.5, where Out gives 0.875, so the angle is
        // 70.
        Assert.Equal(80f * 0.875f, rotate.Sample(0.25f, 0), 3);   // eased out
        Assert.Equal(80f, rotate.Sample(0.99f, 0), 3);            // stepped holds until the next key
        var scale = swing.Timelines.Single(t => t.Kind == RigTimelineKind.Scale);
        Assert.Equal(2, scale.Stride);
        // The second argument picks the value within the stride, 0 for x and 1 for y. InOut at
        // 0.25 gives 0.0625, so x goes from 1 towards 3 and reaches 1.125, while y goes from 1
        // towards 0.5 and reaches 0.96875.
        Assert.Equal((1f + 2f * 0.0625f, 1f - 0.5f * 0.0625f), (scale.Sample(0.25f, 0), scale.Sample(0.25f, 1)));
        var visible = swing.Timelines.Single(t => t.Kind == RigTimelineKind.Visible);
        // On and off are stored as 1 and 0, and the stepped ease keeps a sample from landing
        // between them.
        Assert.Equal([1f, 0f], visible.Values);
        Assert.All(visible.Eases, e => Assert.Equal(RigEase.Stepped, e));
        var sprite = swing.Timelines.Single(t => t.Kind == RigTimelineKind.Sprite);
        Assert.Equal([0.2f, 0.4f], sprite.Times);
        Assert.Null(sprite.Sprites![0]);
        Assert.Equal("arm_torn", sprite.Sprites[1]!.Name);
        var color = swing.Timelines.Single(t => t.Kind == RigTimelineKind.Color);
        Assert.Equal(4, color.Stride);
        // Index 3 is alpha, which falls from 1 to 0. In at the halfway point gives 0.125, which
        // leaves 0.875.
        Assert.Equal(1f - 0.125f, color.Sample(0.5f, 3), 4);      // eased in
    }

    /// <summary>
    /// Each row pairs a text with a piece of the message it must cause, mostly the offending name,
    /// so that whoever edits a rig can find the spot. The first row lists a child before its
    /// parent, and the last one breaks off in the middle of the JSON.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "x", "bones": [ { "name": "arm", "parent": "body" }, { "name": "body" } ] }""", "listed after it")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" }, { "name": "a" } ] }""", "bone 'a' appears twice")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "parts": [ { "name": "p", "bone": "b" } ] }""", "unknown bone 'b'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "parts": [ { "name": "p", "bone": "a", "sprite": "nowhere" } ] }""", "sprite 'nowhere'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "parts": [ { "name": "p", "bone": "a", "color": "red" } ] }""", "bad colour 'red'")]
    [InlineData("""{ "name": "x", "skins": [ { "name": "s", "parts": [ { "part": "q" } ] } ] }""", "unknown part 'q'")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" } ], "animations": [ { "name": "A", "duration": 1, "bones": [ { "bone": "a", "rotate": [ { "time": 0, "ease": "wobble" } ] } ] } ] }""", "wobble")]
    [InlineData("""{ "name": "x", "animations": [ { "name": "A", "duration": 1, "events": [ { "time": 1.5, "name": "E" } ] } ] }""", "outside 0..1")]
    [InlineData("""{ "name": "x", "animations": [ { "name": "A", "duration": 1 }, { "name": "A", "duration": 2 } ] }""", "animation 'A' appears twice")]
    [InlineData("""{ "name": "x", "animations": [ { "name": "A", "duration": 0 } ] }""", "positive duration")]
    [InlineData("""{ "name": "x", "bones": [ { "name": "a" """, "not a valid rig")]
    public void A_damaged_rig_file_is_refused_with_a_message_naming_the_fault(string text, string fragment)
    {
        var ex = Assert.ThrowsAny<Exception>(() => Read(text));
        // ThrowsAny accepts any exception, so this line narrows it to the two types that count as
        // a refusal. RigEasing.Parse, for one, throws FormatException on an unknown ease. A null
        // reference or index error would fail here even if its message happened to fit.
        Assert.True(ex is InvalidDataException or FormatException, ex.GetType().Name);
        Assert.Contains(fragment, ex.Message);
    }
}
