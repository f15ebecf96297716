using YardSiege.Engine;
using YardSiege.Game.Shell.Popups;

namespace YardSiege.Game.Screens.Shop;

/// <summary>The shop outside the home screen: the same pages in a popup, its bars layered over its content.</summary>
public sealed class ShopPopup : PopupBase
{
    public Button? btnTop;
    public Canvas? canvasTop, canvasBottom, canvasTitle;

    public override void Init()
    {
        base.Init();
        btnTop?.OnClick.Add(OnClose);
    }

    public override void OnShow()
    {
        base.OnShow();
        var order = canvas?.Order ?? 0;
        if (canvasTitle != null) canvasTitle.Order = order + 2;
        if (canvasTop != null) canvasTop.Order = order + 1;
        if (canvasBottom != null) canvasBottom.Order = order + 1;
    }
}
