using YardSiege.Engine;
using YardSiege.Game.Heroes;

namespace YardSiege.Game.Battle;

// Stand-in for the deploy and merge input until it lands on main: the held hero only. Delete on integration.
public class TouchAction : Component
{
    public static HeroBase? heroSelect;
}
