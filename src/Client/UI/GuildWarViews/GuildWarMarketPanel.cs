/*
 * Shows the guild store's products as a grid of tiles and switches the shared currency bar to the
 * guild market while it is open. Each update throws the tiles away and builds them again from the
 * product table. Ordinary tiles receive UpdateView as their callback, so a finished purchase leads
 * back to a rebuild.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.UI.Common.HelpViews;
using Vantrel.UI.MainViews;

namespace Vantrel.UI.GuildWarViews;

/// <summary>The guild's black market: war pieces, a stash row, a torment scroll, the secret box and skins.</summary>
public sealed partial class GuildWarMarketPanel : ComponentView, IEscapable
{
    SceneObject content = null!;
    Button helpButton = null!;
    Button closeButton = null!;
    /// <summary>
    /// The bar that was pushed to, kept so that closing pops the same one.
    /// </summary>
    CurrencyBar? borrowedBar;

    public static GuildWarMarketPanel Push(SceneObject parent) => ViewStacker.PushView<GuildWarMarketPanel>(parent);

    public void Escape() => ViewStacker.PopView(this);

    protected override void OnCreateView()
    {
        closeButton.Clicked.SetListener(Escape);
        helpButton.Clicked.SetListener(ShowHelp);
    }

    protected override void OnInitializeView() =>
        (borrowedBar = UICanvas.Instance.CurrencyBar).PushBarType(BarType.GuildMarket);

    protected override void OnFinalizeView()
    {
        // Balances the push made on initialisation, so the bar returns to its earlier type.
        // Clearing the field keeps a second finalisation from popping again.
        borrowedBar?.PopBarType();
        borrowedBar = null;
    }

    /// <summary>A purchase asks for this, so the whole list is built again.</summary>
    protected override void OnUpdateView()
    {
        // Without this, each rebuild would append a second set of tiles.
        Assets.ReleaseChildren(content);
        // Skins go to their own tile type, which is not given the rebuild callback.
        foreach (var (key, product) in DataBase.Instance.GuildStoreProducts)
            if (product.SaleItem is Skin)
                GuildWarMarketSkinView.Create(content, product, key);
            else
                GuildWarMarketItemView.Create(key, product, content, UpdateView);
    }

    static void ShowHelp() =>
        HelpPanel.Create(
            UICanvas.Instance.DefaultStacker.Transform,
            Local.Format("암시장"),
            [
                new(
                    Local.Format("상세설명"),
                    [
                        Local.Format("명성을 소모하여 상품 구매가 가능합니다."),
                        Local.Format("암시장이 파괴되면 준비 기간 동안 차원의 조각 구매가 불가능합니다."),
                    ]
                ),
                new(
                    Local.Format("비밀 상자"),
                    [
                        Local.Format(
                            "확률에 따라서 길드포인트, 무기, 방어구, 장신구, 썬스톤, 차원의 조각 중 1개를 획득합니다."
                        ),
                    ]
                ),
            ]
        );
}
