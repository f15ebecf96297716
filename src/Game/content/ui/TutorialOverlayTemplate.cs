/*
 * Builds the overlay that tutorials draw on and returns its TutorialOverlay component with the
 * root inactive. The dimming panel sits on one canvas and the pointers on a second canvas with its
 * own order, created under the same root so both are switched together. Build fills the overlay's
 * fields; BuildTextBox and BuildHand make the speech panel and the hands. Each part starts hidden
 * on its own, so activating the root alone shows none of them.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Shell.Tutorials;

namespace YardSiege.Game.Content.Ui;

/// <summary>
/// The tutorials' overlay kit, built inactive: the dark panel on layer "Notify" (four strips round an
/// optional hole, and the glow round it), and over it on its own order the cell marker, the speech
/// panel with the speaker's portrait, two hands and the arrow, all hidden until a step shows them.
/// </summary>
public static class TutorialOverlayTemplate
{
    public const float TextWidth = 940, TextHeight = 250;

    public static TutorialOverlay Build(World world, Entity? parent = null, string speakerPortrait = "portrait_hero_1")
    {
        var canvas = UiKit.Layer(world, "TutorialOverlay", "Notify", TutorialOverlay.PanelOrder, parent);
        var root = canvas.Entity;
        root.SetActive(false);
        var overlay = root.AddComponent<TutorialOverlay>();

        var panel = UiKit.Fill(root, "Panel");
        overlay.panel = panel.Entity;
        overlay.panelGroup = panel.AddComponent<UiGroup>();
        string[] names = { "Top", "Bottom", "Left", "Right" };
        // The index ties each strip to its side: 0 top, 1 bottom, 2 left, 3 right. Code that
        // places the strips round the hole relies on this order. They take hits, so the dimmed
        // area swallows presses while the gap between them is left uncovered.
        for (var i = 0; i < 4; i++)
        {
            var strip = UiRect.Create(panel.Entity, names[i]);
            UiKit.Image(strip, UiPalette.Dim, takesHits: true);
            overlay.strips[i] = strip;
        }
        var spot = UiRect.Create(panel.Entity, "Spot");
        // Starts fully transparent as well as inactive, so showing the glow takes both a colour
        // and an activation.
        UiKit.Sliced(spot, "tutorial/spot", Color.Clear);
        spot.Entity.SetActive(false);
        overlay.spot = spot;
        panel.Entity.SetActive(false);

        var pointers = UiKit.Layer(world, "Pointers", "Notify", TutorialOverlay.PointerOrder, root);
        var p = pointers.Entity;

        var cellRect = UiRect.Create(p, "Cell");
        // Lets the marker stretch to the shape of the cell rectangle instead of keeping the
        // picture's proportions.
        UiKit.Icon(cellRect, "tutorial/cell").PreserveAspect = false;
        cellRect.Entity.SetActive(false);
        // The component goes on the pointers entity, not on the marker, so it stays active while
        // the marker is switched off. Its rect is set before it is added, so it is there from the
        // component's first step; the arrow, text box and hands follow the same pattern.
        overlay.cell = p.AddComponent(new CellPointer { rect = cellRect }) as CellPointer;

        overlay.text = BuildTextBox(world, p, speakerPortrait);
        overlay.hand = BuildHand(p, "Hand");
        overlay.hand2 = BuildHand(p, "Hand2");

        var arrowRect = UiRect.Create(p, "Arrow");
        UiKit.Icon(arrowRect, "tutorial/arrow");
        arrowRect.Entity.SetActive(false);
        overlay.arrow = p.AddComponent(new TutorialArrow { rect = arrowRect }) as TutorialArrow;
        return overlay;
    }

    private static TutorialTextBox BuildTextBox(World world, Entity parent, string portrait)
    {
        // Anchored to the top with a centred pivot, the box covers 475 to 725 below the top of the
        // screen.
        var box = UiKit.Rect(parent, "TextBox", new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(TextWidth, TextHeight), new Vector2(0.5f, 0.5f));
        UiKit.Sliced(box, "tutorial/bubble", UiPalette.Cream);
        var face = UiKit.Rect(box.Entity, "Speaker", new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(190, 190), new Vector2(0, 0.5f));
        UiKit.Sliced(face, UiSprites.Well, UiPalette.PanelLight);
        UiKit.Icon(UiKit.Fill(face.Entity, "Portrait", 8), portrait);
        // The speaker's well ends at 220 and the text starts at 250. Its width of 940 - 290 = 650
        // ends at 900, which leaves 40 free on the right.
        var textRect = UiKit.Rect(box.Entity, "Text", new Vector2(0, 0.5f), new Vector2(250, 0), new Vector2(TextWidth - 290, TextHeight - 50), new Vector2(0, 0.5f));
        var txt = UiKit.Plain(textRect, "", 50, UiPalette.Brown, TextAlign.Left | TextAlign.Middle);
        txt.Wrap = true;
        txt.Rich = true;
        box.Entity.SetActive(false);
        return (TutorialTextBox)parent.AddComponent(new TutorialTextBox { box = box, txt = txt });
    }

    private static TutorialHand BuildHand(Entity parent, string name)
    {
        var r = UiRect.Create(parent, name);
        r.SizeDelta = TutorialHand.Size;
        // Size and pivot come from TutorialHand, so the picture is placed by the same point that
        // the component works with.
        r.Pivot = TutorialHand.Pivot;
        UiKit.Icon(r, "tutorial/hand");
        var group = r.AddComponent<UiGroup>();
        // The hand lies over the control it points at, so it has to let presses through.
        group.BlocksRaycasts = false;
        r.Entity.SetActive(false);
        return (TutorialHand)parent.AddComponent(new TutorialHand { rect = r, group = group });
    }
}
