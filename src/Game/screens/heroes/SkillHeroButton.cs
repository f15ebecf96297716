using YardSiege.Engine;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>One of the four skill buttons of the hero level popup: icon, the stars that unlock it, a lock.</summary>
public class SkillHeroButton : Component
{
    public List<Entity> stars = new();
    public UiImage? imgIcon;
    public Entity? lockObj;
    private Button? btn;
    public int numStar;

    public Button? Btn => btn.IsAlive() ? btn : btn = GetComponent<Button>();

    public void OnShow(int numStar, Sprite? sprIcon, bool isLocked)
    {
        for (var i = 0; i < stars.Count; i++) stars[i].SetActive(i < numStar);
        if (imgIcon != null)
        {
            imgIcon.Sprite = sprIcon;
            // A locked skill's picture is dimmed under its lock.
            imgIcon.Color = isLocked ? new Color(0.45f, 0.45f, 0.5f) : Color.White;
        }
        lockObj?.SetActive(isLocked);
        this.numStar = numStar;
    }

    /// <summary>Makes <paramref name="action"/> the button's only click handler.</summary>
    public void OnAddListener(Action action)
    {
        var b = Btn;
        if (b == null) return;
        b.OnClick.Clear();
        b.OnClick.Add(action);
    }
}
