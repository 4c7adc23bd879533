using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Data;
using Vantrel.Model.Decisions;
using Vantrel.UI.Common;

namespace Vantrel.UI.MarketViews;

/// <summary>A skin on sale, which opens its popup to be bought. An owned skin shows as bought.</summary>
public sealed partial class MarketSkinView : SkinTileView
{
    public static MarketSkinView Create(SceneObject parent, StoreProduct storeProduct, string key) =>
        CreateView<MarketSkinView>(
            TemplatePath.UI,
            parent,
            view =>
            {
                view.storeProduct = storeProduct;
                view.purchaseButton.Clicked.SetListener(() =>
                    SkinPopupPanel.Push(UICanvas.Instance.DefaultStacker.Transform, storeProduct, key)
                );
            }
        );
}
