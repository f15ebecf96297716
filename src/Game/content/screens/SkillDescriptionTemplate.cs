/*
 * Builds the skill description card under a parent and returns the SkillDescriptionPopup that
 * fills it in. The texts and the icon start empty, and the root starts inactive. The open and
 * close animations come from ScreenMotions, which finds the card by its child name.
 */
using System.Numerics;
using YardSiege.Engine;
using YardSiege.Game.Content.Ui;
using YardSiege.Game.Screens.Heroes;

namespace YardSiege.Game.Content.Screens;

/// <summary>The skill description: a dark card with a coloured title strip and an arrow down to the skill.</summary>
public static class SkillDescriptionTemplate
{
    /// <summary>
    /// The index is the skill kind, and the first entry also colours the strip until a skill is
    /// shown.
    /// </summary>
    public static readonly Color[] KindColors =
    [
        Color.FromHex("#3D8FEA"), Color.FromHex("#E8742C"), Color.FromHex("#8E4BD1"), Color.FromHex("#3FAE3A"),
    ];

    /// <summary>Builds it hidden under <paramref name="parent"/>, its arrow's tip at <paramref name="bottom"/> pixels above the parent's bottom.</summary>
    public static SkillDescriptionPopup Build(Entity parent, float bottom)
    {
        var root = UiKit.Fill(parent, "SkillDescription");
        root.Entity.SetActive(false);
        root.AddComponent<Canvas>();
        ScreenMotions.Attach(root.Entity, ScreenMotions.SkillDescription);

        // The name "Panel" must stay, as the animation clips scale the child of that name. The 30
        // extra pixels make room for the arrow, whose 40 high box is centred 18 below the panel's
        // edge.
        var panel = UiKit.Rect(root.Entity, "Panel", new Vector2(0.5f, 0), new Vector2(0, bottom + 30), new Vector2(900, 260), new Vector2(0.5f, 0));
        UiKit.Sliced(panel, UiSprites.PanelDark, UiPalette.PanelFill, takesHits: true);
        var strip = UiKit.Rect(panel.Entity, "Kind", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(-36, 76), new Vector2(0.5f, 1));
        // Stretching the anchors turns the width of -36 into an inset: 900 - 36 = 864, or 18 free
        // on each side.
        strip.AnchorMin = new Vector2(0, 1);
        strip.AnchorMax = new Vector2(1, 1);
        var stripImg = UiKit.Image(strip, KindColors[0]);
        var title = UiKit.Rect(strip.Entity, "Title", new Vector2(0, 0.5f), new Vector2(120, 2), new Vector2(640, 70), new Vector2(0, 0.5f));
        var kind = UiKit.Bold(title, "", 44);
        kind.Align = TextAlign.Middle | TextAlign.Left;
        var icon = UiKit.Rect(panel.Entity, "Icon", new Vector2(0, 1), new Vector2(20, -4), new Vector2(104, 104));
        var iconImg = UiKit.Icon(icon, null);

        var body = UiKit.Rect(panel.Entity, "Body", new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(840, 150), new Vector2(0.5f, 0));
        var text = UiKit.Plain(body, "", 36, Color.White, TextAlign.Top | TextAlign.Left, UiKit.Body);
        text.Wrap = true;

        var arrow = UiKit.Rect(panel.Entity, "Arrow", new Vector2(0.5f, 0), new Vector2(0, -18), new Vector2(64, 40), new Vector2(0.5f, 0.5f));
        UiKit.Icon(arrow, "ui/arrow_down").Color = Color.FromHex("#2B2F4E");

        var popup = root.AddComponent<SkillDescriptionPopup>();
        popup.imgBgSkillType = stripImg;
        // A copy, so a change to the popup's colours cannot alter the shared KindColors.
        popup.colorBgSkillType = (Color[])KindColors.Clone();
        popup.imgIconSkill = iconImg;
        popup.txtSkillType = kind;
        popup.txtContent = text;
        popup.arrow = arrow;
        return popup;
    }
}
