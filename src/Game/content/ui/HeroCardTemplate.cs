/*
 * Assembles one battle card as a tree of UI parts and hands the parts that change in play to a
 * HeroCard component. Create builds the tree inactive, adds the button and the state machine,
 * fills the card's fields and only then activates the root. The card comes back with neutral
 * contents (no portrait, empty name, cost 0) for later code to fill through those fields. Graph
 * builds the pop animation on first use and shares it among the cards.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Core;
using YardSiege.Game.Shell.Hud;

namespace YardSiege.Game.Content.Ui;

/// <summary>One card of the battle's card bar: rarity background, portrait, frame, class badge, cost and the grey cover.</summary>
public static class HeroCardTemplate
{
    public static readonly Vector2 Size = new(184, 236);

    /// <summary>
    /// Entry 0 is the starting background. Create passes this same array to each card rather than a
    /// copy, so writing to an element would change it for all of them.
    /// </summary>
    public static readonly Color[] RarityTints =
    {
        Color.FromHex("#8C93A8"), Color.FromHex("#4FB848"), Color.FromHex("#3F8FE8"),
        Color.FromHex("#A05BE0"), Color.FromHex("#F2B630"),
    };

    /// <summary>
    /// Null until the first card is built; later cards reuse the same graph, so a change made for
    /// one card would reach the others.
    /// </summary>
    private static StateGraph? graph;

    public static HeroCard Create(Entity parent, string name)
    {
        var root = UiRect.Create(parent, name);
        // Built inactive so the card's creation step sees its parts.
        root.Entity.SetActive(false);
        root.SizeDelta = Size;
        UiKit.Image(root, UiPalette.Ink, takesHits: true);

        // The inset of 6 leaves the root's ink image showing as a dark rim around the rarity
        // colour.
        var bgRect = UiKit.Fill(root.Entity, "Bg", 6);
        var bg = UiKit.Image(bgRect, RarityTints[0]);

        // The picture group, hidden while the card is held: portrait and the name fallback.
        var pic = UiKit.Fill(root.Entity, "Picture", 10);
        var glow = UiKit.Rect(pic.Entity, "Glow", new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(150, 120), new Vector2(0.5f, 1));
        UiKit.Image(glow, new Color(1, 1, 1, 0.16f));
        var avatarRect = UiKit.Fill(pic.Entity, "Avatar", 4);
        // Clear until a portrait is set, because an image with a colour but no sprite shows as a
        // plain block.
        var avatar = UiKit.Image(avatarRect, Color.Clear);
        avatar.PreserveAspect = true;
        var nameText = UiKit.Text(UiKit.Rect(pic.Entity, "Name", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(170, 60), new Vector2(0.5f, 0.5f)),
            "", 38, Color.White);

        var border = UiKit.Fill(root.Entity, "Frame", 0);
        var imgBoder = UiKit.Image(border, Color.Clear);

        var classRect = UiKit.Rect(root.Entity, "Class", new Vector2(0, 1), new Vector2(10, -10), new Vector2(58, 58));
        UiKit.Image(classRect, UiPalette.Ink);
        var classIcon = UiKit.Image(UiKit.Fill(classRect.Entity, "Icon", 4), UiPalette.PanelFill);
        var classLetter = UiKit.Label(classRect.Entity, "Letter", "", 40, UiPalette.Gold);

        // Cost pill along the bottom edge.
        var costRect = UiKit.Rect(root.Entity, "Cost", new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(120, 62), new Vector2(0.5f, 0));
        UiKit.Image(costRect, UiPalette.Ink);
        UiKit.Image(UiKit.Fill(costRect.Entity, "Face", 4), UiPalette.Energy with { A = 0.9f });
        var cost = UiKit.Label(costRect.Entity, "Text", "0", 46, Color.White);

        // Grey cover over everything, shrinking from the top as energy comes in.
        var coverRect = UiKit.Fill(root.Entity, "Cover", 0);
        var cover = UiKit.Image(coverRect, new Color(0.08f, 0.08f, 0.12f, 0.62f));
        cover.Fill = FillDirection.Vertical;
        cover.FillFrom = FillFrom.Start;
        // A new card starts uncovered. At 0.25 the cover would take a quarter of the height, 59 of
        // 236.
        cover.FillAmount = 0;

        var button = root.AddComponent<Button>();
        button.ClickSound = false;
        // The press tint goes to the rarity background, not to the ink image on the button's own
        // entity.
        button.TintTarget = bg;

        var animator = root.AddComponent<StateMachine>();
        animator.Graph = Graph();

        var card = root.AddComponent<HeroCard>();
        card.imgAvatar = avatar;
        card.txtEnerhyNeed = cost;
        card.imgFill = cover;
        card.animator = animator;
        card.imgBg = bg;
        card.imgBoder = imgBoder;
        card.imgClass = classIcon;
        // The whole group is handed over, so hiding it takes glow, portrait and name together
        // while the frame, class badge and cost stay.
        card.parrent = pic.Entity;
        card.button = button;
        card.txtName = nameText;
        card.txtClass = classLetter;
        card.rarityTints = RarityTints;
        root.Entity.SetActive(true);
        return card;
    }

    /// <summary>"Active" pops the card once when it becomes affordable; "Inactive" leaves it still.</summary>
    private static StateGraph Graph()
    {
        if (graph != null) return graph;
        var g = new StateGraph().AddBool(HeroCard.ParamIsActive);
        var idle = g.AddState("Inactive");
        var pop = new AnimationClip("Active");
        // Grows to 1.08 at 0.12 and is back to 1 at 0.3, so a card 184 wide peaks at about 199 and
        // ends at its normal size.
        pop.Track(TrackProperty.LocalScale).Key(0, new Vector2(1, 1)).Key(0.12f, new Vector2(1.08f, 1.08f), Ease.OutQuad).Key(0.3f, new Vector2(1, 1), Ease.InOutQuad);
        var active = g.AddState("Active", pop);
        idle.To(active).WhenBool(HeroCard.ParamIsActive, true);
        // The way back is what allows another pop: the flag has to go false and then true again
        // before "Active" is entered anew.
        active.To(idle).WhenBool(HeroCard.ParamIsActive, false);
        return graph = g;
    }
}
