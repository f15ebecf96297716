using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Data;
using YardSiege.Game.Shell;

namespace YardSiege.Game.Screens;

// Stand-in for the level start screen until it lands: the chosen level's number, name and food
// cost, and a fight button that starts the battle.
public sealed class LevelStartStandIn : PopupBase
{
    public UiText? txtLevel;
    public UiText? txtCost;
    public Button? btnFight;

    public override void Init()
    {
        base.Init();
        btnFight?.OnClick.Add(OnClickFight);
    }

    public override void OnShow()
    {
        base.OnShow();
        var level = GameData.Instance?.levelPlaying ?? 1;
        var row = LevelSheet.Get(level);
        if (txtLevel != null) txtLevel.Text = Constant.LevelToName(level) + " " + row.LevelName;
        if (txtCost != null) txtCost.Text = "Cost <sprite=0> " + row.FoodCost;
    }

    private void OnClickFight()
    {
        SoundManager.Instance?.PlaySFX();
        EventManage.Instance.Execute(EventAttribute.Key.LoadScene, SceneName.GamePlay);
    }
}
