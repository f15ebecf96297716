using YardSiege.Game.Battle;

namespace YardSiege.Game.Shell;

// Stand-in for the battle HUD until it lands on main: the loss report only. Delete on integration.
public class UIInGameController : SingletonBehivour<UIInGameController>
{
    public void GameLose() => GameManager.Instance?.LoseGame();
}
