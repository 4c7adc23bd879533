/*
 * Shows one equipment icon in a frame of its grade. Create stores equipBase first, because
 * OnCreateView needs it for both sprites and for the tap.
 */
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.Framework.Views;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.Common.ExpectationRewardPanel;

/// <summary>The icon of equipment that may drop. A tap opens what it promises.</summary>
public sealed partial class ExpectationRewardView : ComponentView
{
    Button button = null!;
    Image frame = null!;
    Image equipImage = null!;
    EquipBase equipBase = null!;

    public static ExpectationRewardView Create(SceneObject parent, EquipBase equipBase) =>
        CreateView<ExpectationRewardView>(TemplatePath.UI, parent, view => view.equipBase = equipBase);

    protected override void OnCreateView()
    {
        frame.Sprite = equipBase.Grade.GetFrameSprite();
        equipImage.Sprite = equipBase.GetSprite();
        // The detail view goes into the overlay panel, not into this cell's parent, and is then
        // aligned beside this cell so as not to cover it.
        button.Clicked.SetListener(() =>
            ExpectationRewardDetailView
                .Create(UICanvas.Instance.OverlayPanel, equipBase)
                .Object.AlignAvoidOverlap(Object, margin: 1)
        );
    }
}
