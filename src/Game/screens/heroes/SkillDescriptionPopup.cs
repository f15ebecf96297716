using YardSiege.Engine;
using YardSiege.Game.Heroes;
using YardSiege.Game.Data.Names;
using YardSiege.Game.Data.Sheets;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>
/// A short description of a hero skill above its button: kind, picture, text, damage and
/// duration. Closes itself after a few seconds, on a second tap of the skill, or with its popup.
/// </summary>
public class SkillDescriptionPopup : Shell.Popups.PopupBase
{
    public const string Open = "SkillDesOpen";
    public const string Close = "SkillDesClose";

    public StateMachine? animator;
    public UiImage? imgBgSkillType;
    public Color[] colorBgSkillType = new Color[4];
    public UiImage? imgIconSkill;
    public UiText? txtSkillType;
    public UiText? txtContent;
    public UiRect? arrow;
    public bool isShowing;
    public float timeLife = 3f;
    public float timeCount;

    protected override void OnCreate()
    {
        animator = GetComponent<StateMachine>();
        base.OnCreate();
    }

    public void OnshowInfo(int index, SkillHeroDescription skillHero, SkillHeroButton btn)
    {
        timeCount = 0;
        if (imgIconSkill != null) imgIconSkill.Sprite = btn.imgIcon?.Sprite;
        isShowing = true;
        if (imgBgSkillType != null && index >= 0 && index < colorBgSkillType.Length) imgBgSkillType.Color = colorBgSkillType[index];
        if (txtSkillType != null) txtSkillType.Text = Title(skillHero.typeSkill, index);
        if (txtContent != null) txtContent.Text = Body(skillHero);
        if (animator?.Graph?.FindState(Open) != null) animator.Play(Open);
        if (arrow != null)
        {
            var target = btn.GetComponent<UiRect>();
            if (target != null)
            {
                // Shown this frame: lay the tree out so both rectangles are where they will be drawn.
                arrow.Entity.GetComponentInParent<Canvas>()?.UpdateLayout();
                var y = arrow.CanvasPivot.Y;
                arrow.SetCanvasPosition(new System.Numerics.Vector2(target.CanvasPivot.X, y));
            }
        }
    }

    /// <summary>The skill kind in two words: a space before its first "A" (first two skills) or "S" (the others).</summary>
    public static string Title(TypeSkillHero type, int index)
    {
        var name = type.ToString();
        var at = name.IndexOf(index < 2 ? 'A' : 'S', StringComparison.Ordinal);
        return at < 0 ? name : name.Insert(at, " ");
    }

    public static string Body(SkillHeroDescription skill)
    {
        var text = skill.description;
        if (!string.IsNullOrEmpty(skill.amber)) text += "\n-Damage: <color=#FF6200>" + skill.amber + "%</color> ATK";
        if (!string.IsNullOrEmpty(skill.seconds)) text += "\n-Sec : <color=#00FF41>" + skill.seconds + "s</color>";
        return text;
    }

    public override void OnClose()
    {
        isShowing = false;
        if (animator?.Graph?.FindState(Close) != null && animator.IsActiveAndEnabled) animator.Play(Close);
        else DisableObj();
    }

    public void OnCloseNow()
    {
        if (isShowing) OnClose();
    }

    // Replaces the close keys: the description times out on its own.
    protected override void OnFrame()
    {
        if (!isShowing) return;
        timeCount += World.Clock.FrameDelta;
        if (timeCount > timeLife)
        {
            timeCount = 0;
            OnClose();
        }
    }
}
