using YardSiege.Engine;
using YardSiege.Game.Battle;
using YardSiege.Game.Battle.Field;
using YardSiege.Game.Core;
using YardSiege.Game.Data.Profile;
using YardSiege.Game.Shell.Effects;

namespace YardSiege.Game.Screens.Home;

/// <summary>
/// Cash, food and diamonds as plain counters, redrawn on every currency change. The result screen
/// shows it in place of the home screen's currency bar, whose buttons lead to screens of the home scene.
/// </summary>
public class CurrencyLine : CurrencyMeter
{
    public UiText? txtCash;
    public UiText? txtFood;
    public UiText? txtDiamond;

    protected override void OnEnabled() => Refresh();

    [Event(EventAttribute.Key.UpdateCash)]
    public void Refresh() => ShowAll();

    protected override void Show(int itemId, int value)
    {
        switch (itemId)
        {
            case Cash: if (txtCash != null) txtCash.Text = Constant.FormatNumber(value); break;
            case Food: if (txtFood != null) txtFood.Text = Constant.FormatNumber(value) + "/" + Constant.FOOD_LIMITED; break;
            default: if (txtDiamond != null) txtDiamond.Text = Constant.FormatNumber(value); break;
        }
    }
}
