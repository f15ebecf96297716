using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using YardSiege.Engine;
using Texture = YardSiege.Engine.Texture;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace YardSiege.Desktop;

/// <summary>
/// GPU copies of the engine's textures plus white silhouettes for outlines. A texture first asked for starts
/// decoding on a worker thread (all of a frame's new textures decode in parallel) and is uploaded on the main
/// thread on the first draw after it is ready; until then it draws nothing, so a large atlas never holds up a
/// frame. Frames wait for their textures instead until one has been drawn complete (the window shows nothing
/// before that anyway), and always with <c>waitForImages</c> (screenshots), so pictures are exact.
/// Pages are decoded at the size the window draws them: at half the canvas or less, at half their size; a
/// window that grows past that decodes them again at full size and draws the smaller copy until then.
/// Pages up to half a sheet's side with clear borders (the characters', the bullets') share
/// <see cref="TextureSheet"/>s, so a battle's figures draw from one texture, and fills use a white texel of the
/// texture they follow (<see cref="WhiteIn"/>).
/// Pictures the game will draw soon (<see cref="DrawSoon"/>) start decoding at once and are uploaded at the start of
/// the first frame after they are ready.
/// </summary>
internal sealed class TextureCache
{
    private readonly GraphicsDevice device;
    private readonly Logger log;
    private readonly bool waitForImages;
    private bool shownComplete;
    private int wantedShrink = 1;
    private readonly Dictionary<Texture, (Task<(DecodedImage Image, AlphaMask? Mask)> Image, int Shrink)> decoding = new();
    private readonly Dictionary<Texture, (Task<(DecodedImage Image, AlphaMask? Mask)> Image, int Shrink)> ahead = new();
    private readonly List<Texture> aheadDone = new();
    private readonly HashSet<string> failed = new();
    private readonly List<HostTexture> retired = new();
    private readonly Dictionary<Texture, Task<DecodedImage>> silhouettes = new();
    private readonly SemaphoreSlim decodeSlots = new(2);
    public const int SheetSize = 1024;
    private TextureSheet? sheet;

    public HostTexture White { get; }
    /// <summary>Textures asked for whose pictures are still decoding.</summary>
    public int Pending => decoding.Count + silhouettes.Count;

    public TextureCache(GraphicsDevice device, Logger log, bool waitForImages)
    {
        this.device = device;
        this.log = log;
        this.waitForImages = waitForImages;
        NewSheet();
        White = new HostTexture(sheet!, whiteSpots[sheet!.Gpu!].Location, 1);
    }

    // A 3 × 3 white block: a fill stretches its middle texel, and bilinear sampling around it reads only white.
    private static readonly XnaColor[] WhiteBlock = Enumerable.Repeat(XnaColor.White, 9).ToArray();
    private readonly Dictionary<Texture2D, Rectangle> whiteSpots = new();

    /// <summary>
    /// A texel of <paramref name="gpu"/> that fills can stretch to draw plain colour, so a fill between pictures of
    /// that texture does not switch textures: every sheet and every large page of its own has one.
    /// </summary>
    public Rectangle? WhiteIn(Texture2D gpu) => whiteSpots.TryGetValue(gpu, out var r) ? r : null;

    private void NewSheet()
    {
        // The first sheet's block is the cache's White and holds that sheet for the run; later ones live with their sheet.
        var first = sheet == null;
        sheet?.Release();
        sheet = new TextureSheet(device, SheetSize);
        sheet.TryPlace(3, 3, out var at);
        if (!first) sheet.Release();
        sheet.Gpu!.SetData(0, new Rectangle(at.X, at.Y, 3, 3), WhiteBlock, 0, 9);
        whiteSpots[sheet.Gpu] = new Rectangle(at.X + 1, at.Y + 1, 1, 1);
    }

    /// <summary>Puts pixels on a sheet when they fit and have clear borders (or are <paramref name="clearEdges"/> by construction), else into a texture of their own.</summary>
    private HostTexture Upload<T>(int w, int h, T[] pixels, int shrink, bool opaque, bool clearEdges) where T : struct
    {
        if (clearEdges && w <= SheetSize / 2 && h <= SheetSize / 2)
        {
            if (sheet == null || sheet.Disposed || !sheet.TryPlace(w, h, out var at))
            {
                NewSheet();
                sheet!.TryPlace(w, h, out at);
            }
            sheet!.Gpu!.SetData(0, new Rectangle(at.X, at.Y, w, h), pixels, 0, pixels.Length);
            return new HostTexture(sheet, at, shrink, opaque);
        }
        if (!clearEdges)
        {
            var own = new Texture2D(device, w, h);
            own.SetData(pixels);
            return new HostTexture(own, shrink, opaque);
        }
        // A large page (the UI's, the effects') gets a strip below it: a clear row, so sampling at its edge reads what
        // clamping did, then a white block for the fills drawn among its pictures.
        var tex = new Texture2D(device, w, h + 4);
        tex.SetData(0, new Rectangle(0, 0, w, h), pixels, 0, pixels.Length);
        var strip = new XnaColor[w * 4];
        for (var y = 1; y < 4; y++)
            for (var x = 0; x < 3; x++) strip[y * w + x] = XnaColor.White;
        tex.SetData(0, new Rectangle(0, h, w, 4), strip, 0, strip.Length);
        whiteSpots[tex] = new Rectangle(1, h + 2, 1, 1);
        return new HostTexture(tex, shrink, opaque);
    }

    /// <summary>
    /// Starts a frame drawn at <paramref name="screenPerCanvasPixel"/> (the letterbox's scale): copies replaced
    /// during the last frame are freed now that no batch holds them.
    /// </summary>
    public void BeginFrame(float screenPerCanvasPixel)
    {
        DrawAt(screenPerCanvasPixel);
        if (retired.Count > 0)
        {
            foreach (var t in retired) t.Dispose();
            retired.Clear();
            foreach (var gone in whiteSpots.Keys.Where(k => k.IsDisposed).ToList()) whiteSpots.Remove(gone);
        }
        if (ahead.Count > 0) UploadAhead();
    }

    /// <summary>The size pages are decoded at from now on, from the letterbox's scale.</summary>
    public void DrawAt(float screenPerCanvasPixel) => wantedShrink = screenPerCanvasPixel <= 0.5f ? 2 : 1;

    /// <summary>Decodes a picture the game will draw soon, and uploads it when ready, before any frame asks for it.</summary>
    public void DrawSoon(Texture t)
    {
        if (t.Native == null && !failed.Contains(t.Path) && !decoding.ContainsKey(t) && !ahead.ContainsKey(t)) ahead[t] = StartDecode(t);
    }

    private void UploadAhead()
    {
        foreach (var (t, job) in ahead)
            if (job.Image.IsCompleted) aheadDone.Add(t);
        foreach (var t in aheadDone)
        {
            Upload(t, ahead[t], t.Native as HostTexture);
            ahead.Remove(t);
        }
        aheadDone.Clear();
    }

    /// <summary>Ends a frame: once one has drawn every texture it asked for, later frames stop waiting for theirs.</summary>
    public void EndFrame()
    {
        if (decoding.Count == 0) shownComplete = true;
    }

    private (Task<(DecodedImage, AlphaMask?)>, int) StartDecode(Texture t)
    {
        var path = t.Path;
        var shrink = wantedShrink;
        return (Task.Run(async () =>
        {
            // A few at a time: each decoded page is up to 16 MB until it is uploaded, and a battle asks for many at once.
            await decodeSlots.WaitAsync().ConfigureAwait(false);
            try
            {
                var image = DecodedImage.Read(path, shrink);
                return (image, image.Opaque ? null : new AlphaMask(image.Width, image.Height, image.Pixels));
            }
            finally { decodeSlots.Release(); }
        }), shrink);
    }

    public HostTexture? Get(Texture t)
    {
        var have = t.Native as HostTexture;
        if (have != null && (have.Shrink <= wantedShrink || failed.Contains(t.Path))) return have;
        if (have == null && failed.Contains(t.Path)) return null;
        if (!decoding.TryGetValue(t, out var job)) decoding[t] = job = ahead.Remove(t, out var early) ? early : StartDecode(t);
        if (!job.Image.IsCompleted && !(waitForImages || (!shownComplete && have == null))) return have;
        decoding.Remove(t);
        return Upload(t, job, have);
    }

    private HostTexture? Upload(Texture t, (Task<(DecodedImage Image, AlphaMask? Mask)> Image, int Shrink) job, HostTexture? have)
    {
        try
        {
            var (image, mask) = job.Image.GetAwaiter().GetResult();
            var host = Upload(image.Width, image.Height, image.Pixels, job.Shrink, image.Opaque, image.ClearEdges);
            host.Mask = mask;
            if (have != null) retired.Add(have);
            t.Native = host;
            return host;
        }
        catch (Exception ex)
        {
            failed.Add(t.Path);
            log.Error($"Cannot load image {t.Path}: {ex.Message}");
            return have;
        }
    }

    /// <summary>
    /// The page's white-with-alpha copy for outlines, placed like a page of its own (its source rectangles through its
    /// own <see cref="HostTexture.Source"/>). It is decoded again from the file on a worker (a read-back of a shared
    /// texture would copy the whole sheet, megabytes of garbage per outlined kind); until it is ready the outline is
    /// left out, except with <c>waitForImages</c>.
    /// </summary>
    public HostTexture? Silhouette(Texture t)
    {
        var host = Get(t);
        if (host == null) return null;
        if (host.Silhouette != null || failed.Contains(t.Path)) return host.Silhouette;
        if (!silhouettes.TryGetValue(t, out var job))
        {
            var path = t.Path;
            var shrink = host.Shrink;
            silhouettes[t] = job = Task.Run(async () =>
            {
                await decodeSlots.WaitAsync().ConfigureAwait(false);
                try { return DecodedImage.Read(path, shrink).WhiteWithAlpha(); }
                finally { decodeSlots.Release(); }
            });
        }
        if (!job.IsCompleted && !waitForImages) return null;
        silhouettes.Remove(t);
        try
        {
            var image = job.GetAwaiter().GetResult();
            if (host.Shrink * image.Width < t.Width) return null; // the page was reloaded larger meanwhile: ask again
            host.Silhouette = Upload(image.Width, image.Height, image.Pixels, host.Shrink, opaque: false, image.ClearEdges);
            host.Silhouette.Mask = host.Mask;
            return host.Silhouette;
        }
        catch (Exception ex)
        {
            failed.Add(t.Path);
            log.Error($"Cannot load image {t.Path} for its outline: {ex.Message}");
            return null;
        }
    }
}
