using Vantrel.Art;
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Resources;
using Vantrel.UI.Styling;

namespace Vantrel.DebugView;

/// <summary>One entity of the selection grid: its portrait and code. The chosen one is bright, the others dim.</summary>
public sealed class EntityButtonPanel : Component
{
    const float Width = 250;

    static readonly Color Bright = new(1, 1, 1, 1);
    static readonly Color Dim = new(0.5f, 0.5f, 0.5f, 1);

    Image backgroundImage = null!;
    Label entityCodeText = null!;
    Button selectionButton = null!;
    Image portraitImage = null!;
    EntitySelectionPanel parent = null!;

    public int GridIndex { get; private set; }

    public string Code => entityCodeText.Text;
    public Label CodeLabel => entityCodeText;

    public bool IsBright => backgroundImage.Color == Bright;

    public static EntityButtonPanel Create(SceneObject grid) =>
        Ui.View<EntityButtonPanel>().SetParent(grid).Get<EntityButtonPanel>()!;

    public EntityButtonPanel Initialize(string code, int index, EntitySelectionPanel owner)
    {
        Object.SetActive(true);
        (parent, GridIndex) = (owner, index);
        entityCodeText.Text = code;
        Object.Named(code);
        selectionButton.Clicked.SetListener(SelectionEntity);
        return this;
    }

    /// <summary>Shows its portrait; it is bright when it is the current entity and nothing is being loaded.</summary>
    public string ReInitialize(string code, bool isAbsolutelyNotSelected)
    {
        // The floor marker has no portrait, and an empty button says so well enough.
        portraitImage.Sprite = Assets.TryGetSprite(PreloadAtlas.PortraitSquare, Code, out var portrait)
            ? portrait
            : null;
        backgroundImage.Color = Code == code && !isAbsolutelyNotSelected ? Bright : Dim;
        return Code;
    }

    public void SelectionEntity() => parent.SetSelectionEntity(Code, GridIndex);

    [Template(TemplatePath.UI)]
    static SceneObject Layout(EntityButtonPanel view) =>
        Ui.Column(
                Kit.Portrait(Sizes.SmallCell).Into(out view.portraitImage),
                DebugUi
                    .Text("", TextStyles.Tiny)
                    .OneLine()
                    .Set<Label>(label => label.Overflow = TextOverflow.Ellipsis)
                    .Width(Width)
                    .Into(out view.entityCodeText)
            )
            .Gap(0)
            .Width(Width)
            .Pad(Sizes.TightGap)
            .Background(Skins.Well)
            .Into(out view.backgroundImage)
            .Pressable()
            .Into(out view.selectionButton);
}
