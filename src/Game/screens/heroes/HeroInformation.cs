using YardSiege.Engine;

namespace YardSiege.Game.Screens.Heroes;

/// <summary>The texts and pictures of one column of hero statistics (now, or at the next level).</summary>
public sealed class HeroInformation
{
    public UiImage? imgRarity;
    public UiImage? imgClass;
    public UiText? txtNameHero;
    public UiText? txtEnergy;
    public UiText? txtCP;
    public UiText? txtHP;
    public UiText? txtDame;
    public UiText? txtDefense;
    public UiText? txtSpeed;
    private Entity[] stars = [];

    public HeroInformation() { }

    /// <summary>The star marks; each shows or hides its first child.</summary>
    public HeroInformation(Entity[] stars) { this.stars = stars; }

    /// <summary>Shows the first <c>value</c> stars.</summary>
    public int Star
    {
        set
        {
            for (var i = 0; i < stars.Length; i++)
            {
                var children = stars[i].Children;
                if (children.Count > 0) children[0].SetActive(i < value);
            }
        }
    }

    /// <summary>How many stars show now (for tests and tutorials).</summary>
    public int StarsShown
    {
        get
        {
            var n = 0;
            foreach (var s in stars) if (s.Children.Count > 0 && s.Children[0].ActiveSelf) n++;
            return n;
        }
    }
}
