/*
 * Lays out the character rigs on fixed gallery pages. All pairs each title with a builder that
 * runs when its page is built; the builders cut the area below the header into rectangles and
 * leave the drawing to RigCells. Characters, animations and skins come from GalleryCast, so
 * several layouts here depend on the order and number of its entries.
 */
using YardSiege.Engine;

namespace YardSiege.Review.Gallery;

/// <summary>The pages of character rigs: heroes and the bus, heroes from the front, two of zombies, the wagon boss.</summary>
public static class CharacterPages
{
    private const float Left = GalleryPage.Margin;
    private const float Full = GalleryPage.Width - 2 * GalleryPage.Margin;

    public static IEnumerable<GalleryPagePlan> All()
    {
        yield return new GalleryPagePlan("Heroes, leader and bus", Heroes);
        yield return new GalleryPagePlan("Heroes from the front (hero screens)", HeroesFront);
        yield return new GalleryPagePlan("Zombies: street kinds", ZombiesFirst);
        yield return new GalleryPagePlan("Zombies: frontier kinds, dropped parts", ZombiesSecond);
        yield return new GalleryPagePlan("Wagon boss", Wagon);
    }

    private static void Heroes(GalleryPage page)
    {
        var heroes = GalleryCast.Heroes;
        const float cellH = 560;
        var w = Full / 3;
        for (var i = 0; i < heroes.Length; i++)
        {
            var cell = new RectF(Left + i % 3 * w, GalleryPage.Top + i / 3 * cellH, w, cellH);
            RigCells.Single(page, heroes[i], cell, heroes[i].Rig == "leader" ? 1.7f : 1.95f);
        }
        // The bus takes what remains below two lines of heroes, so a seventh hero would be drawn
        // over it.
        var busTop = GalleryPage.Top + 2 * cellH;
        RigCells.Single(page, GalleryCast.Bus, new RectF(Left, busTop, Full, GalleryPage.Height - GalleryPage.Margin - busTop), 1.05f);
    }

    private static void HeroesFront(GalleryPage page)
    {
        var heroes = GalleryCast.HeroesFront;
        const float cellH = 620;
        var w = Full / 3;
        for (var i = 0; i < heroes.Length; i++)
        {
            var cell = new RectF(Left + i % 3 * w, GalleryPage.Top + i / 3 * cellH, w, cellH);
            RigCells.Single(page, heroes[i], cell, 2.2f);
        }
    }

    private static void ZombiesFirst(GalleryPage page)
    {
        var kinds = GalleryCast.ZombiesFirst;
        // Splits the height evenly, so adding a kind shrinks the rows instead of running off the
        // page.
        var h = (GalleryPage.Height - GalleryPage.Margin - GalleryPage.Top) / kinds.Length;
        for (var i = 0; i < kinds.Length; i++)
            RigCells.Row(page, kinds[i], new RectF(Left, GalleryPage.Top + i * h, Full, h), 4, 1.0f);
    }

    private static void ZombiesSecond(GalleryPage page)
    {
        const float rowH = 292;
        var y = GalleryPage.Top;
        // The first three kinds get a full row each; the fourth, with a single look, shares the
        // next row with the barrel break.
        foreach (var kind in GalleryCast.ZombiesSecond[..3])
        {
            RigCells.Row(page, kind, new RectF(Left, y, Full, rowH), 4, 0.9f);
            y += rowH;
        }
        var quarter = Full / 4;
        RigCells.Row(page, GalleryCast.ZombiesSecond[3], new RectF(Left, y, quarter * 2, rowH), 2, 0.75f);
        RigCells.Row(page, GalleryCast.BarrelBreak, new RectF(Left + quarter * 2, y, quarter * 2, rowH), 2, 1.3f, lift: 0.2f);
        y += rowH;
        // Body parts fill the height left over, so a larger rowH above squeezes them.
        RigCells.Row(page, GalleryCast.BodyParts, new RectF(Left, y, Full, GalleryPage.Height - GalleryPage.Margin - y), 5, 0.75f, lines: 2, lift: 0.45f);
    }

    private static void Wagon(GalleryPage page)
    {
        var wagon = GalleryCast.Wagon;
        var onCart = 0;
        // Counts the looks with a cart skin. The count then serves as a split index, so those
        // looks must stay ahead of the on-foot ones in the cast: now four, then three.
        foreach (var look in wagon.Looks) if (look.Skin?.StartsWith("Z5/", StringComparison.Ordinal) == true) onCart++;
        const float cartH = 1200;
        RigCells.Row(page, wagon, new RectF(Left, GalleryPage.Top, Full, cartH), 1, 1.1f, lines: onCart, count: onCart, title: "Wagon boss on its cart");
        var y = GalleryPage.Top + cartH + 20;
        RigCells.Row(page, wagon, new RectF(Left, y, Full, 340), 4, 1.1f, first: onCart, title: "Wagon boss on foot");
    }
}
