/*
 * Checks how rich text markup is cut into styled runs, and the helpers that strip, escape,
 * renumber and translate it. Many tests go through Parse, which starts from a fixed base style,
 * and compare the result with Texts. A run holds a start and a length, not its own string, so
 * Slice must be given the very string that was parsed. The remaining tests compare the strings
 * that RichText and RichTextCommands return or write.
 */
using System.Text;
using YardSiege.Engine;

namespace YardSiege.Engine.Tests.Rendering;

public class RichTextTests
{
    /// <summary>
    /// The four channels differ from one another, so a swapped channel or an ignored base alpha
    /// shows up in a comparison.
    /// </summary>
    private static readonly Color Base = new(0.2f, 0.3f, 0.4f, 0.5f);

    private static List<RichRun> Parse(string s, float size = 40)
    {
        var runs = new List<RichRun>();
        RichText.Parse(s, runs, Base, size);
        return runs;
    }

    /// <summary>
    /// Joins the runs with bars, puts sprites in square brackets and shows a line break as a
    /// visible \n, so "a", a break and "b" read as a|\n|b.
    /// </summary>
    private static string Texts(string s, List<RichRun> runs) =>
        string.Join("|", runs.Select(r => r.Kind switch
        {
            RichRunKind.Text => r.Slice(s).ToString(),
            RichRunKind.Sprite => "[" + r.Slice(s).ToString() + "]",
            _ => "\\n",
        }));

    /// <summary>
    /// The expected alpha is the tag's own alpha times the base alpha: hex 80 is 128/255, and times
    /// 0.5 that is about 0.251. The short form #f00 doubles each digit, and tag names, colour names
    /// and hex digits are read in either case.
    /// </summary>
    [Theory]
    [InlineData("<color=#4891ff>x</color>", 0x48, 0x91, 0xff, 0xff)]
    [InlineData("<color=#4891FF80>x</color>", 0x48, 0x91, 0xff, 0x80)]
    [InlineData("<color=#f00>x</color>", 0xff, 0, 0, 0xff)]
    [InlineData("<color=red>x</color>", 0xff, 0, 0, 0xff)]
    [InlineData("<COLOR=Yellow>x</color>", 0xff, 0xff, 0, 0xff)]
    [InlineData("<color=\"#00ff00\">x</color>", 0, 0xff, 0, 0xff)]
    public void Colour_tags_take_hex_and_names_and_keep_the_base_alpha(string s, int r, int g, int b, int a)
    {
        // Single also shows that the tags leave no empty runs around the x.
        var run = Assert.Single(Parse(s));

        Assert.Equal("x", run.Slice(s).ToString());
        Assert.Equal(r / 255f, run.Color.R, 3);
        Assert.Equal(g / 255f, run.Color.G, 3);
        Assert.Equal(b / 255f, run.Color.B, 3);
        Assert.Equal(a / 255f * Base.A, run.Color.A, 3); // a fading text fades its coloured parts too
    }

    [Fact]
    public void Nested_tags_restore_the_outer_style_when_closed()
    {
        const string s = "a<color=red>b<color=#0000ff>c</color>d</color>e";
        var runs = Parse(s);

        Assert.Equal("a|b|c|d|e", Texts(s, runs));
        Assert.Equal(Base, runs[0].Color);
        // The base has 0.2 red and 0.4 blue, so a channel at 1 must come from a tag. Run 3 being
        // red again, not base, shows that one closing tag undoes one level only.
        Assert.Equal(1f, runs[1].Color.R);
        Assert.Equal(1f, runs[2].Color.B);
        Assert.Equal(1f, runs[3].Color.R);
        Assert.Equal(Base, runs[4].Color);
    }

    [Fact]
    public void Bold_and_size_nest_independently()
    {
        // The tags overlap: </b> comes before </size>, so C loses bold but stays at 60. From 40,
        // 150% gives 60 and +5 gives 45, while a bare 20 is taken as it stands.
        const string s = "<b>A<size=150%>B</b>C</size><size=20>D</size><size=+5>E</size>F";
        var runs = Parse(s, size: 40);

        Assert.Equal("A|B|C|D|E|F", Texts(s, runs));
        Assert.Equal(new[] { true, true, false, false, false, false }, runs.Select(r => r.Bold));
        Assert.Equal(new[] { 40f, 60f, 60f, 20f, 45f, 40f }, runs.Select(r => r.Size));
    }

    /// <summary>
    /// An opening tag that cannot be read stays in the text, yet a known closing tag is still
    /// dropped: "&lt;color=nocolour&gt;x&lt;/color&gt;" keeps its first tag and loses its last.
    /// Both i tags stay because that name is not known, and &lt;br&gt; turns into a newline.
    /// </summary>
    [Theory]
    [InlineData("a<i>b</i>c", "a<i>b</i>c")]
    [InlineData("x < y > z", "x < y > z")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x")]
    [InlineData("<size=big>x", "<size=big>x")]
    [InlineData("<sprite>", "<sprite>")]
    [InlineData("a<b", "a<b")]
    [InlineData("<>", "<>")]
    [InlineData("</color>ok", "ok")] // a stray closing tag is dropped
    [InlineData("one<br>two", "one\ntwo")]
    public void Unknown_or_malformed_tags_are_shown_as_written(string s, string shown)
    {
        Assert.Equal(shown, RichText.Strip(s));
    }

    [Fact]
    public void Sprite_tags_give_sprite_runs_with_an_optional_tint()
    {
        // The lone space between two sprites is a run of its own, and the extra = at the end of
        // the last tag does not become part of the sprite's name.
        const string s = "<color=#4891ff>+4 ENERGY</color><sprite=0 color=#4891ff> <sprite name=\"coin\"><sprite=7=>";
        var runs = Parse(s);

        Assert.Equal("+4 ENERGY|[0]| |[coin]|[7]", Texts(s, runs));
        Assert.True(runs[1].Tinted);
        Assert.Equal(0x91 / 255f, runs[1].Color.G, 3);
        Assert.False(runs[3].Tinted);
        Assert.Equal(Color.White.WithAlpha(Base.A), runs[3].Color); // untinted sprites keep their own colours
        Assert.All(runs.Where(r => r.Kind == RichRunKind.Sprite), r => Assert.Equal(40f, r.Size));
    }

    /// <summary>
    /// The number is an index into the list of names, here 0 for energy and 1 for debuff. Other
    /// parts of the tag, such as its colour, are kept, and sprite tags inside noparse are not
    /// touched.
    /// </summary>
    [Theory]
    [InlineData("<sprite=0>5", "<sprite=energy>5")]
    [InlineData("<sprite=1 color=#e82424>x<sprite=0>", "<sprite=debuff color=#e82424>x<sprite=energy>")]
    [InlineData("<sprite=7>", "<sprite=7>")]               // no such entry: left alone
    [InlineData("<sprite=coin>", "<sprite=coin>")]
    [InlineData("<noparse><sprite=0></noparse>", "<noparse><sprite=0></noparse>")]
    public void Numbered_sprites_take_the_names_of_the_text_that_shows_them(string s, string resolved)
    {
        Assert.Equal(resolved, RichText.ResolveSpriteNumbers(s, new[] { "energy", "debuff" }));
    }

    [Fact]
    public void Newlines_split_lines()
    {
        // \r\n must count as one break and leave no \r at the end of the first run, or the joined
        // text would differ.
        const string s = "a\r\nb\nc";
        Assert.Equal("a|\\n|b|\\n|c", Texts(s, Parse(s)));
    }

    [Fact]
    public void A_player_string_with_markup_is_shown_literally_when_escaped()
    {
        // The name holds its own </noparse> and an unclosed <b>, so merely wrapping it in noparse
        // tags would let it end the wrapping early and switch bold on.
        const string name = "<color=red>Boss</color></noparse><b>";
        var s = "Hi <b>" + RichText.Escape(name) + "</b>!";

        var runs = Parse(s);

        Assert.Equal("Hi " + name + "!", RichText.Strip(s));
        Assert.DoesNotContain(runs, r => r.Color != Base);
        // The escaped name may be cut into several runs. All but the outer "Hi " and "!" lie
        // inside the test's own <b>, so each of them must be bold.
        Assert.All(runs.Where(r => r.Slice(s).ToString() != "Hi " && r.Slice(s).ToString() != "!"), r => Assert.True(r.Bold));
        Assert.False(runs[^1].Bold); // the player's "<b>" did not leave bold switched on
    }

    [Fact]
    public void Plain_text_without_tags_is_one_run_of_the_base_style()
    {
        const string s = "1,250 / 3";
        var run = Assert.Single(Parse(s));
        Assert.Equal((0, s.Length), (run.Start, run.Length));
        Assert.Equal(Base, run.Color);
    }

    [Fact]
    public void Commands_translation_escapes_slashes_and_switches_colour_and_font()
    {
        // A slash starts a command in the output, so a literal one is doubled. In "/cd" the d
        // belongs to the command that ends the colour; the bold letter d is the one after
        // /f[0,40], where 40 is the size passed in.
        const string s = "a/b <color=#ff0000>c</color><b>d</b>\n<sprite=0 color=#00ff00>";
        var sb = new StringBuilder();

        RichTextCommands.Translate(s, sb, Color.White, 40, 1, new List<RichRun>());

        Assert.Equal("a//b /c[#FF0000]c/cd/f[0,40]d/n/i[0|#00FF00]", sb.ToString());
    }
}
