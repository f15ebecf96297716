/*
 * Builds the art in memory, writes it through one Output, then draws previews when asked. Run
 * parses its options first, then writes the rig kits and, in a full run, the effects, backgrounds,
 * scenery, interface art, icons and avatars. The kits and books lists gather results along the
 * way, and the catalog and preview steps at the end work from them. Rig previews load the files
 * from disk, so they must stay after the writing.
 */
using YardSiege.ArtGen.Characters;
using YardSiege.ArtGen.Core;
using YardSiege.ArtGen.Preview;

namespace YardSiege.ArtGen;

/// <summary>
/// Entry point: writes every sprite, atlas and rig under the output folder (default assets/art),
/// then, when asked, contact sheets of sprites and posed rigs.
/// Usage: ArtGen [--out DIR] [--preview DIR] [--only NAME]
/// </summary>
public static class Generator
{
    public static int Run(string[] args)
    {
        var outDir = "assets/art";
        string? preview = null;
        string? only = null;
        string? catalog = null;
        // Each option takes the next argument as its value through ++i, so the loop moves on by
        // two. An unknown argument returns 2 before any art is written.
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out": outDir = args[++i]; break;
                case "--preview": preview = args[++i]; break;
                case "--only": only = args[++i]; break;
                case "--catalog": catalog = args[++i]; break;
                default: Console.Error.WriteLine($"unknown argument {args[i]}"); return 2;
            }
        }
        var output = new Output(outDir);
        var kits = new List<Kit>();
        var books = new List<SpriteBook>();
        // The spreads run here, so each kit is built even when --only names one; the filter below
        // saves only the writing.
        IEnumerable<Kit> all = [.. Heroes.All(), .. HeroesFront.All(), .. Zombies.All(), .. ZombiesFrontier.All(), Wagon.Build(), LeaderBus.Leader(), LeaderBus.Bus(), BodyParts.Pieces(), BodyParts.BarrelBreak()];
        foreach (var kit in all)
        {
            if (only != null && kit.Name != only) continue;
            WriteKit(kit, output);
            kits.Add(kit);
        }
        // This art belongs to no single kit, so --only leaves it alone, and books stays empty in
        // such a run.
        if (only == null)
        {
            var fx = Effects.EffectKit.Build(out var infos);
            AtlasPacker.Write(fx, "effects", output);
            output.WriteText("effects/effects.json", Effects.EffectKit.InfoJson(infos));
            AtlasPacker.Write(Effects.EffectKit.Projectiles(), "effects", output);
            books.Add(fx);
            // bgBook is not added to books, so the sprite sheets pass it by; the preview branch at
            // the end of this block saves its sprites one by one instead.
            var bgBook = new SpriteBook("backgrounds");
            AtlasPacker.WriteSingle(Scenery.Backgrounds.Chapter1(bgBook), "backgrounds", "chapter_1", output);
            AtlasPacker.WriteSingle(Scenery.Backgrounds.Chapter2(bgBook), "backgrounds", "chapter_2", output);
            var scenery = new SpriteBook("scenery");
            Scenery.SideScenery.Draw(scenery);
            AtlasPacker.Write(scenery, "backgrounds", output);
            books.Add(scenery);
            var ui = Ui.UiKit.Build();
            AtlasPacker.Write(ui, "ui", output);
            books.Add(ui);
            var tutorial = Ui.TutorialKit.Build();
            AtlasPacker.Write(tutorial, "ui", output);
            books.Add(tutorial);
            var splash = Ui.UiKit.Splash();
            AtlasPacker.Write(splash, "splash", output);
            books.Add(splash);
            foreach (var id in Ui.UiKit.ItemIds)
                using (var icon = Single(128, ink => Ui.UiKit.ItemIcon(ink, id))) output.WritePng($"Items/{id}.png", icon);
            for (var code = 0; code <= 10; code++)
                using (var face = Single(192, ink => Ui.Faces.Zombie(ink, code, 192))) output.WritePng($"ZombiesAvatar/{code}.png", face);
            // Runs before the main preview step, so it creates the folder itself. A slash in a
            // sprite name becomes an underscore, which keeps the file directly in that folder.
            if (preview != null) { Directory.CreateDirectory(preview); foreach (var bg in bgBook.Sprites) { using var d = bg.Bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100); File.WriteAllBytes(Path.Combine(preview, bg.Name.Replace('/', '_') + ".png"), d.ToArray()); } }
        }
        if (catalog != null)
        {
            var note = "## Loose files\n\n`art/effects/effects.json` lists each effect key with its frames, frames per second and size in world units. "
                + "`art/Items/<id>.png` are the item icons (ids " + string.Join(", ", Ui.UiKit.ItemIds) + "); `art/ZombiesAvatar/<code>.png` the zombie avatars (codes 0–10). "
                + "`art/backgrounds/chapter_1.png` and `chapter_2.png` are full-screen (1080 × 1920, 192 px per unit, pivot at the centre: place at world (0, 0)).";
            File.WriteAllText(catalog, Catalog.Write(kits, books, output, note));
        }
        var total = output.Files.Sum(f => f.Bytes);
        Console.WriteLine($"wrote {output.Files.Count} files, {total / 1024} KiB under {outDir}");
        if (preview != null)
        {
            Directory.CreateDirectory(preview);
            // Preview code asks for paths that start with art/, so the root is the parent of
            // outDir: assets/art gives assets. This relies on outDir ending in a folder named art.
            var root = Path.GetFullPath(Path.Combine(outDir, ".."));
            foreach (var b in books) Sheets.Sprites(Path.Combine(preview, b.Group + ".png"), b);
            if (only == null) { BattleMock.Draw(Path.Combine(preview, "battle_1.png"), root, 1); BattleMock.Draw(Path.Combine(preview, "battle_2.png"), root, 2); }
            Sheets.RigPoses(Path.Combine(preview, "rigs.png"), root, kits);
            var line = kits.Select(k => ($"art/characters/{k.Name}.rig.json", Showcase.Anim(k), Showcase.Skin(k))).ToList();
            Lineup.Draw(Path.Combine(preview, "big.png"), root, line, 300, false, 300, new SkiaSharp.SKColor(0x9C, 0xC8, 0x6A));
            // Battle scale (a 0.65-unit cell is about 60 px), people only: each kind must read by silhouette and tone.
            var people = line.Where(p => !p.Item1.EndsWith("_front.rig.json", StringComparison.Ordinal)
                && !NotPeople.Any(n => p.Item1.EndsWith($"/{n}.rig.json", StringComparison.Ordinal))).ToList();
            // At 92 px per unit a battle cell is 0.65 × 92 = 59.8 px, and each rig gets a slot 70
            // px wide.
            Lineup.Draw(Path.Combine(preview, "grey60.png"), root, people, 92, true, 70, new SkiaSharp.SKColor(0x9C, 0xC8, 0x6A));
        }
        return 0;
    }

    /// <summary>
    /// Compared as a whole file name, with the slash before it, so bus drops bus.rig.json but not a
    /// longer name that merely ends in bus.
    /// </summary>
    private static readonly string[] NotPeople = ["bus", "zombie_wagon", "zbodypart", "barrel_break"];

    /// <summary>
    /// Returns a square bitmap that the caller must dispose; only the canvas is released here.
    /// </summary>
    private static SkiaSharp.SKBitmap Single(int size, Action<Ink> draw)
    {
        var bmp = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(size, size, SkiaSharp.SKColorType.Rgba8888, SkiaSharp.SKAlphaType.Unpremul));
        using var canvas = new SkiaSharp.SKCanvas(bmp);
        canvas.Clear(SkiaSharp.SKColors.Transparent);
        draw(new Ink(canvas) { Line = 4 });
        return bmp;
    }

    private static void WriteKit(Kit kit, Output output)
    {
        AtlasPacker.Write(kit.Book, "characters", output);
        output.WriteText($"characters/{kit.Name}.rig.json", kit.Rig.ToJson());
    }
}
