/*
 * Shows one buff in a slot that is built hidden and then reused: Show claims it for a code,
 * SetCount writes the stacks, and Hide frees it by emptying Code, the value BuffIconGrid searches
 * by.
 */
using Vantrel.Engine.Drawing;
using Vantrel.Engine.UI;
using Vantrel.UI.Styling;

namespace Vantrel.Battle.Hud;

/// <summary>One buff or ailment, with the number of its stacks.</summary>
public sealed class BuffIcon : Component
{
    Image icon = null!;
    Label countText = null!;

    /// <summary>Empty while the icon is free.</summary>
    public string Code { get; private set; } = "";

    public static SceneObject Build(float size)
    {
        var view = new BuffIcon();
        var count = Kit.Text("", TextStyles.Tiny).OneLine().At(Anchor.BottomRight, Sizes.Outline, -Sizes.Gap);
        return Ui.Icon(size).Into(out view.icon).Holding(count.Into(out view.countText)).With(view).Hidden();
    }

    public void Show(string code, Sprite sprite)
    {
        (Code, icon.Sprite) = (code, sprite);
        // Slots are reused in any order, so the newest must move to the end of the row to keep the
        // order of arrival.
        Object.MoveToLast();
        Object.SetActive(true);
    }

    public void SetCount(int count) => countText.Text = count == 0 ? "" : $"{count}";

    public void Hide()
    {
        Code = "";
        Object.SetActive(false);
    }
}
