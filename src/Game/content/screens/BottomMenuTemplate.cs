/*
 * Builds the bar on its own UI layer and connects it to a MenuTab, which receives the caller's tab
 * animators and the buttons made here. Build keeps the root inactive while it works, calls Button
 * once per name, then hangs the badges and the tutorial target on finished buttons. Button gives
 * each title a state machine, and they all play the one graph that TitleGraph creates on first use
 * and keeps in a static field.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Layout;
using YardSiege.Game.Screens.Home;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Screens;

/// <summary>
/// The bottom menu bar: five buttons (shop, heroes, home, bag, events; the last two have no tab yet),
/// a highlight behind the chosen one and its name rising under its icon.
/// </summary>
public static class BottomMenuTemplate
{
    public const int LayerOrder = 2;
    public const float Height = 210;
    /// <summary>
    /// The position in this array is the tab number: Button reads Names and Icons with the same
    /// index, and Build picks buttons by MenuTab.TabShop and MenuTab.TabHeroes. Keep both arrays
    /// equally long and in the order of those constants; a name without an icon would throw in
    /// Button.
    /// </summary>
    public static readonly string[] Names = ["SHOP", "HEROES", "HOME", "BAG", "EVENTS"];
    public static readonly string[] Icons = ["ui/tab_shop", "ui/tab_heroes", "ui/tab_home", "ui/tab_bag", "ui/tab_events"];

    private static StateGraph? titleGraph;

    public static MenuTab Build(World world, StateMachine[] tabAnims)
    {
        var canvas = UiKit.Layer(world, "BottomMenu", order: LayerOrder);
        var root = canvas.Entity;
        // Stays inactive until the end of Build, so tabAnims and the whole bottomBtns array are
        // set before the menu goes live.
        root.SetActive(false);
        var bar = UiKit.Rect(root, "Bar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(0, Height), new Vector2(0.5f, 0));
        // Anchors at both bottom corners stretch the bar across its parent, which is why its width
        // above is 0.
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        UiKit.Sliced(bar, "ui/tab_bar", takesHits: true, borderScale: 1f);

        var menu = root.AddComponent<MenuTab>();
        menu.tabAnims = tabAnims;
        // Equal shares of the canvas: at a width of 1080 each button would get 216, and button 2
        // would start at x = 432.
        var width = Camera.CanvasWidth / Names.Length;
        menu.bottomBtns = new HomeBottomBtn[Names.Length];
        for (var i = 0; i < Names.Length; i++)
            menu.bottomBtns[i] = Button(bar.Entity, i, width);
        // The badges and the tutorial target need existing buttons, so they come after the loop.
        RedNodeTemplate.Create(menu.bottomBtns[MenuTab.TabShop].Entity, RedNodeType.items, new Vector2(0.5f, 0.5f), new Vector2(52, 58));
        RedNodeTemplate.Create(menu.bottomBtns[MenuTab.TabHeroes].Entity, RedNodeType.upgradeHero, new Vector2(0.5f, 0.5f), new Vector2(52, 58));
        FindCanvasTutorial.Attach(menu.bottomBtns[MenuTab.TabHeroes].Entity, ObjFind.btnUpgrade, HomePanel.TutorialUpgrade);
        root.SetActive(true);
        return menu;
    }

    private static HomeBottomBtn Button(Entity bar, int index, float width)
    {
        var r = UiKit.Rect(bar, "Btn" + Names[index], new Vector2(0, 0), new Vector2(width * index, 0), new Vector2(width, Height), Vector2.Zero);
        // Invisible, but it takes hits, so the button can be touched over its full width and
        // height and not just on the drawn icon.
        var hit = UiKit.Image(r, Color.Clear, takesHits: true);
        var button = r.AddComponent<Button>();
        button.ClickSound = false;
        button.PressScale = 0.94f;

        var active = UiKit.Rect(r.Entity, "Active", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(width - 14, Height - 24), new Vector2(0.5f, 0.5f));
        var activeImg = UiKit.Sliced(active, "ui/tab_active");
        // Only button 0 starts with its highlight showing.
        if (index != 0) active.Entity.SetActive(false);

        var title = UiKit.Rect(r.Entity, "Title", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, Height), new Vector2(0.5f, 0.5f));
        UiKit.Icon(title.Entity, "Icon", Icons[index], new Vector2(0.5f, 0.5f), new Vector2(0, 14), 124);
        var label = UiKit.Title(UiKit.Rect(title.Entity, "Text", new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(width, 56), new Vector2(0.5f, 0)),
            Names[index], 40, Color.White);
        // Hidden through alpha, matching the rest clip; the clips fade it in and find it by its
        // entity name "Text", so that name must stay.
        label.Color = Color.White with { A = 0 };
        label.Entity.AddComponent<UiColorTarget>();
        var anim = title.AddComponent<StateMachine>();
        // Unscaled time keeps the title moving while game time is slowed or stopped.
        anim.UseUnscaledTime = true;
        anim.Graph = TitleGraph();

        var btn = r.AddComponent<HomeBottomBtn>();
        btn.imgActive = activeImg;
        btn.titleAnim = anim;
        _ = hit;
        return btn;
    }

    /// <summary>"BottomHomeActive" lifts and enlarges the icon and shows the name; "BottomHomeDeactive" undoes it.</summary>
    private static StateGraph TitleGraph()
    {
        if (titleGraph != null) return titleGraph;
        var g = new StateGraph();
        // A still pose of single keys. The active clip starts from these same values and the
        // deactive clip ends on them, so change all three together.
        var rest = new AnimationClip("BottomHomeRest");
        rest.Track(TrackProperty.LocalPosition).Key(0, new Vector2(0, -18));
        rest.Track(TrackProperty.LocalScale).Key(0, new Vector2(0.9f, 0.9f));
        rest.Track(TrackProperty.Alpha, "Text").Key(0, 0f);
        g.AddState("BottomHomeRest", rest);

        var on = new AnimationClip(HomeBottomBtn.StateActive);
        // OutBack shoots a little past 18 before settling there. The name stays invisible for the
        // first 0.05 s and is fully shown at 0.22 s, when the lift ends.
        on.Track(TrackProperty.LocalPosition).Key(0, new Vector2(0, -18), Ease.OutBack).Key(0.22f, new Vector2(0, 18));
        on.Track(TrackProperty.LocalScale).Key(0, new Vector2(0.9f, 0.9f), Ease.OutBack).Key(0.22f, new Vector2(1.12f, 1.12f));
        on.Track(TrackProperty.Alpha, "Text").Key(0, 0f).Key(0.05f, 0f, Ease.OutQuad).Key(0.22f, 1f);
        g.AddState(HomeBottomBtn.StateActive, on);

        var off = new AnimationClip(HomeBottomBtn.StateDeactive);
        // Starts from the raised pose that the active clip ends on. It is quicker, without
        // overshoot, and the name is gone at 0.12 s, before the icon comes to rest at 0.18 s.
        off.Track(TrackProperty.LocalPosition).Key(0, new Vector2(0, 18), Ease.OutQuad).Key(0.18f, new Vector2(0, -18));
        off.Track(TrackProperty.LocalScale).Key(0, new Vector2(1.12f, 1.12f), Ease.OutQuad).Key(0.18f, new Vector2(0.9f, 0.9f));
        off.Track(TrackProperty.Alpha, "Text").Key(0, 1f, Ease.OutQuad).Key(0.12f, 0f);
        g.AddState(HomeBottomBtn.StateDeactive, off);
        return titleGraph = g;
    }
}
