/*
 * Sets up a small interactive scene that shows several engine features at once. Build creates the
 * canvas, the shot pool, the animated figure, the tweened sprites and the two boxes, then wires
 * them together through public component fields. From there the components run it: FigureCycle
 * spawns shots on an animation event, Shot moves itself and goes back to the pool, and
 * ContactCounter tallies contacts that SandboxCounter writes to the label along with the clicks.
 */
using System.Numerics;
using YardSiege.Engine;

namespace YardSiege.Review;

/// <summary>
/// A scene that exercises the engine in a window: a rig cycling two animations whose event fires a pooled
/// shot, a tweened sprite, a two-colour rich label with an inline sprite, a click counter and two trigger
/// colliders whose contacts are counted on screen.
/// </summary>
public static class SandboxScene
{
    /// <summary>
    /// The key shared by Build, which creates the pool, and Shot, which looks it up to despawn
    /// itself.
    /// </summary>
    public const string ShotPool = "SandboxShot";

    public static void Build(World world)
    {
        world.Camera.Background = Color.FromHex("#4E8A3E");
        // Comes before the sprite lookups below, which use the atlas art. An exception from it
        // ends the build.
        world.Assets.LoadAtlases("art");

        var canvasEntity = world.CreateEntity("SandboxCanvas");
        var canvas = canvasEntity.AddComponent<Canvas>();
        var title = Label(canvasEntity, "Title", new Vector2(0, -80), new Vector2(1000, 120), 72);
        title.Rich = true;
        title.Text = "<color=#FFD23F>Yard</color> <color=#7FD8FF>Siege</color> <sprite=star_yellow>";

        var counts = Label(canvasEntity, "Counts", new Vector2(0, -200), new Vector2(1000, 90), 44);
        var button = BuildButton(world, canvasEntity, counts);

        var pool = world.Pools.Create(ShotPool, BuildShot, preload: 4);
        var figure = world.CreateEntity("Figure");
        figure.Transform.Position = new Vector2(-1.2f, -2.2f);
        figure.Transform.LocalScale = new Vector2(1.4f, 1.4f);
        var rig = figure.AddComponent<RigAnimator>();
        rig.SortingLayerName = "Character";
        // The rig file is optional: without it nothing is loaded, and FigureCycle does nothing
        // when the animator has no rig.
        if (world.Assets.Exists("art/characters/soldier.rig.json")) rig.Load("art/characters/soldier.rig.json");
        figure.AddComponent<FigureCycle>().pool = pool;

        var crate = world.CreateEntity("Tweened");
        crate.Transform.Position = new Vector2(1.4f, -2.2f);
        var sr = crate.AddComponent<SpriteRenderer>();
        // Falls back to a bullet picture when the star is missing.
        sr.Sprite = world.Assets.Sprite("star_yellow") ?? world.Assets.Sprite("bullet/hero_4");
        sr.SortingLayerName = "Character";
        world.Tweens().Scale(crate, 1.6f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // Incremental loops carry on from the last angle, so the sprite turns steadily at 360 /
        // 2.4 = 150 degrees a second.
        world.Tweens().Rotate(crate, 360f, 2.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // Mover swings between x -2 and 2 at the same height as Post, which stands at x 0. Both
        // are 0.6 wide, so they overlap while Mover's centre is within 0.6 of Post's, and each
        // crossing should add one begin and one end.
        var mover = Box(world, "Mover", new Vector2(-2f, 1.4f), Color.FromHex("#FF8A3D"));
        world.Tweens().Move(mover, new Vector2(2f, 1.4f), 1.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        Box(world, "Post", new Vector2(0f, 1.4f), Color.FromHex("#3D7BFF"));
        var counter = canvasEntity.AddComponent<SandboxCounter>();
        counter.label = counts;
        counter.button = button;
        // The lookup relies on the box named "Post" having been created above. Only that box's
        // counter is shown, so Mover's own tally of the same contacts isn't added in.
        counter.post = world.FindByName("Post")!.GetComponent<ContactCounter>();
    }

    private static UiText Label(Entity parent, string name, Vector2 anchored, Vector2 size, float fontSize)
    {
        var rect = UiRect.Create(parent, name);
        // Anchored to the middle of the parent's top edge, so a negative Y moves the label down.
        // With the centred pivot, the title covers -20 to -140 and the counts -155 to -245,
        // leaving a gap of 15.
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchored;
        var text = rect.AddComponent<UiText>();
        text.FontSize = fontSize;
        text.Align = TextAlign.MiddleCenter;
        text.Color = Color.White;
        text.OutlineColor = Color.FromHex("#1E2A1A");
        text.OutlineWidth = 3;
        return text;
    }

    private static Button BuildButton(World world, Entity parent, UiText counts)
    {
        var rect = UiRect.Create(parent, "ClickMe");
        rect.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        rect.SizeDelta = new Vector2(420, 150);
        rect.AnchoredPosition = new Vector2(0, 220);
        var img = rect.AddComponent<UiImage>();
        img.Sprite = world.Assets.Sprite("ui/btn_green");
        // Slicing is used only for a sprite that has nine-slice borders; with no sprite at all,
        // the plain image is tinted green so the button still shows.
        img.Type = img.Sprite != null && img.Sprite.IsNineSlice ? UiImageType.Sliced : UiImageType.Simple;
        if (img.Sprite == null) img.Color = Color.FromHex("#4CC44C");
        var button = rect.AddComponent<Button>();
        var label = UiRect.Create(rect.Entity, "Label");
        label.Stretch(0, 0, 0, 0);
        var t = label.AddComponent<UiText>();
        t.Text = "Click me";
        t.FontSize = 56;
        t.Align = TextAlign.MiddleCenter;
        t.Color = Color.White;
        t.OutlineColor = Color.FromHex("#22551F");
        t.OutlineWidth = 3;
        return button;
    }

    /// <summary>
    /// The collider has the same 0.6 size as the drawn panel, so counted contacts match what is
    /// seen on screen.
    /// </summary>
    private static Entity Box(World world, string name, Vector2 at, Color colour)
    {
        var e = world.CreateEntity(name);
        e.Transform.Position = at;
        var sr = e.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.Sprite("ui/panel_inner");
        sr.DrawMode = SpriteDrawMode.Sliced;
        sr.Color = colour;
        sr.Size = new Vector2(0.6f, 0.6f);
        sr.SortingLayerName = "Character";
        var col = e.AddComponent<BoxCollider>();
        col.Size = new Vector2(0.6f, 0.6f);
        e.AddComponent<ContactCounter>();
        return e;
    }

    /// <summary>
    /// The pool's factory. It sets no position, since FigureCycle passes one with each Spawn.
    /// </summary>
    private static Entity BuildShot(World world)
    {
        var e = world.CreateEntity("Shot");
        var sr = e.AddComponent<SpriteRenderer>();
        sr.Sprite = world.Assets.Sprite("bullet/hero_2");
        // Without the bullet picture, a small yellow block of explicit size stands for the shot.
        if (sr.Sprite == null) { sr.Color = Color.FromHex("#FFE066"); sr.Size = new Vector2(0.12f, 0.3f); }
        sr.SortingLayerName = "Effect";
        e.AddComponent<Shot>();
        return e;
    }

    /// <summary>Alternates "Idle" and "NormalAtk"; the attack's "NormalAtk" event fires a shot from the pool.</summary>
    public sealed class FigureCycle : Component
    {
        /// <summary>
        /// Assigned by Build right after the component is added; while it is null, attack events
        /// are ignored and not counted.
        /// </summary>
        public Pool? pool;
        public int shots;
        private RigAnimator? rig;

        protected override void OnFirstFrame()
        {
            rig = GetComponent<RigAnimator>();
            // With no rig loaded, no handler is attached and the figure stays still.
            if (rig == null || rig.Rig == null) return;
            rig.OnEvent += (_, name) =>
            {
                // Other events of the rig are ignored. With the figure at (-1.2, -2.2), the offset
                // starts a shot at (-0.95, -1.4).
                if (name != "NormalAtk" || pool == null) return;
                shots++;
                pool.Spawn(Transform.Position + new Vector2(0.25f, 0.8f));
            };
            // Each finished animation starts the other one, which keeps the cycle going without a
            // timer.
            rig.OnComplete += entry =>
            {
                if (entry.Animation.Name == "NormalAtk") rig.SetAnimation(0, "Idle", false);
                else rig.SetAnimation(0, "NormalAtk", false);
            };
            // Starts the chain, after both handlers are attached so that no event or completion is
            // missed.
            rig.SetAnimation(0, "Idle", false);
        }
    }

    /// <summary>A shot that flies up and returns to its pool off the top of the screen.</summary>
    public sealed class Shot : Component
    {
        protected override void OnFrame()
        {
            // Scaled by the frame time, so the speed is 6 units a second at any frame rate. From y
            // -1.4 a shot passes 5.5 after about 1.15 seconds.
            Transform.Position += new Vector2(0, 6f * World.Clock.FrameDelta);
            if (Transform.Position.Y > 5.5f) World.Pools.Get(ShotPool)?.Despawn(Entity);
        }
    }

    /// <summary>
    /// Counts its own entity's contacts; begins minus ends is the number still open.
    /// </summary>
    public sealed class ContactCounter : Component
    {
        public int begins, ends;
        protected override void OnContactBegin(Collider other) => begins++;
        protected override void OnContactEnd(Collider other) => ends++;
    }

    private sealed class SandboxCounter : Component
    {
        public UiText? label;
        public Button? button;
        public ContactCounter? post;
        public int clicks;

        protected override void OnFirstFrame()
        {
            // The handler is added once, on the first frame, so each click counts once.
            button?.OnClick.Add(() => clicks++);
        }

        protected override void OnFrame()
        {
            // Nothing is written until Build has set both fields; a missing button would only
            // leave the clicks at 0.
            if (label == null || post == null) return;
            label.Text = $"clicks {clicks}   contacts {post.begins} begin / {post.ends} end";
        }
    }
}
