using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>Cells of characters: the rig standing on a panel, cycling its poses, with its names under it.</summary>
public static class RigCells
{
    public const float LabelHeight = 70;
    public const float LabelSize = 27;
    public const float RowTitleHeight = 34;

    /// <summary>
    /// A row titled with the character's name and one cell per look, <paramref name="columns"/> to a
    /// line (further looks wrap onto more lines of the same height). <paramref name="first"/> and
    /// <paramref name="count"/> pick a range of the looks, for a character split over two rows.
    /// </summary>
    public static void Row(GalleryPage page, GalleryCharacter c, RectF area, int columns, float scale, int lines = 1,
        int first = 0, int count = int.MaxValue, string? title = null, float lift = 0)
    {
        page.Text(new RectF(area.X + 8, area.Y, area.Width - 16, RowTitleHeight - 4), $"{title ?? c.Title}   <color=#9AA8B6>{c.Rig}</color>", 30,
            GalleryPage.Ink, align: TextAlign.Left | TextAlign.Middle);
        var body = new RectF(area.X, area.Y + RowTitleHeight, area.Width, area.Height - RowTitleHeight);
        var rig = Load(page, c, body);
        if (rig == null) return;
        var looks = Resolve(page, c, rig, body, first == 0);
        var w = body.Width / columns;
        var h = body.Height / lines;
        var end = (int)Math.Min((long)first + count, looks.Count);
        for (var i = first; i < end; i++)
        {
            var k = i - first;
            var cell = new RectF(body.X + k % columns * w, body.Y + k / columns * h, w, h);
            Cell(page, rig, looks[i], cell, scale, looks[i].Skin ?? c.Title, lift);
        }
    }

    /// <summary>One cell with a set-up look (heroes, leader, bus): the caption is the character's name.</summary>
    public static void Single(GalleryPage page, GalleryCharacter c, RectF cell, float scale)
    {
        var rig = Load(page, c, cell);
        if (rig == null) return;
        var looks = Resolve(page, c, rig, cell, report: true);
        if (looks.Count > 0) Cell(page, rig, looks[0], cell, scale, c.Title);
    }

    /// <param name="lift">Raises the rig's origin by this share of the space above the label (pieces that fall from mid-air).</param>
    private static void Cell(GalleryPage page, RigData rig, GalleryLook look, RectF cell, float scale, string caption, float lift = 0)
    {
        var inner = new RectF(cell.X + 6, cell.Y + 4, cell.Width - 12, cell.Height - 8);
        page.Panel(inner);
        var labelRect = new RectF(inner.X + 4, inner.Bottom - LabelHeight, inner.Width - 8, LabelHeight - 4);
        var feet = new Vector2(inner.Center.X, labelRect.Y - 14 - lift * (labelRect.Y - inner.Y));

        var e = page.WorldEntity(rig.Name, feet, scale);
        var anim = e.AddComponent<RigAnimator>();
        anim.SortingLayerName = "Character";
        anim.Rig = rig;
        if (look.Skin != null && rig.FindSkin(look.Skin) != null)
        {
            anim.SetSkin(look.Skin);
            page.Record.Wore(rig.Name, look.Skin);
        }

        var show = e.AddComponent<RigShowcase>();
        show.Steps = look.Steps;
        show.Caption = caption;
        show.Record = page.Record;
        show.Label = page.Text(labelRect, caption, LabelSize, GalleryPage.Ink, font: 0);
        show.EventLabel = page.Text(new RectF(inner.X + 4, inner.Y + 4, inner.Width - 8, 32), "", 24, Color.FromHex("#FF9A6B"), font: 0,
            align: TextAlign.Right | TextAlign.Middle);
        if (rig.FindBone("muzzle") >= 0)
        {
            var spark = page.WorldSprite("Spark", page.World.Assets.Sprite("vfx/spark"), feet, 1.6f);
            spark.Visible = false;
            show.Spark = spark;
        }
    }

    private static RigData? Load(GalleryPage page, GalleryCharacter c, RectF where)
    {
        try { return RigLibrary.Get(page.World.Assets, c.RigPath); }
        catch (Exception ex) when (ex is IOException or InvalidDataException)
        {
            page.Problem(where, $"{c.RigPath}: {ex.Message}");
            return null;
        }
    }

    /// <summary>
    /// The looks with only the poses the rig holds (each missing name is a logged problem); any
    /// animation of the rig the cast does not name joins the first look, so nothing goes unseen.
    /// Only the row that shows the first look reports, so a split character reports once.
    /// </summary>
    private static List<GalleryLook> Resolve(GalleryPage page, GalleryCharacter c, RigData rig, RectF where, bool report)
    {
        var looks = new List<GalleryLook>();
        var named = new HashSet<string>(c.AnimationNames(), StringComparer.Ordinal);
        foreach (var look in c.Looks)
        {
            if (report && look.Skin != null && rig.FindSkin(look.Skin) == null) page.Problem(where, $"{rig.Name} has no skin \"{look.Skin}\"");
            var steps = new List<GalleryStep>();
            foreach (var s in look.Steps)
            {
                var missing = rig.FindAnimation(s.Body) == null ? s.Body : s.Overlay != null && rig.FindAnimation(s.Overlay) == null ? s.Overlay : null;
                if (missing == null) steps.Add(s);
                else if (report) page.Problem(where, $"{rig.Name} has no animation \"{missing}\"");
            }
            if (looks.Count == 0)
                foreach (var a in rig.Animations)
                    if (!named.Contains(a.Name))
                    {
                        if (report) page.World.Log.Warn($"Gallery: {rig.Name} holds \"{a.Name}\", which the cast list does not name");
                        steps.Add(a.Name);
                    }
            looks.Add(look with { Steps = steps.ToArray() });
        }
        return looks;
    }
}
