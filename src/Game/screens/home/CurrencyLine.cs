using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// Cash, food and diamonds as plain counters, redrawn on every currency change. The result screen
/// shows it in place of the home screen's currency bar, whose buttons lead to screens of the home scene.
/// </summary>
public class CurrencyLine : EventBehaviour
{
    public UiText? txtCash;
    public UiText? txtFood;
    public UiText? txtDiamond;

    protected override void OnEnabled() => Refresh();

    [Event(EventAttribute.Key.UpdateCash)]
    public void Refresh()
    {
        var profile = GameData.Instance;
        if (profile == null) return;
        if (txtCash != null) txtCash.Text = Constant.FormatNumber(profile.GetCash());
        if (txtFood != null) txtFood.Text = Constant.FormatNumber(profile.GetFood()) + "/" + Constant.FOOD_LIMITED;
        if (txtDiamond != null) txtDiamond.Text = Constant.FormatNumber(profile.GetDiamond());
    }
}
