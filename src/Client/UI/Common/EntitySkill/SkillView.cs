using Vantrel.Engine.Interaction;
using Vantrel.Engine.UI;
using Vantrel.Framework.Extensions;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Presentation;

namespace Vantrel.UI.Common.EntitySkill;

/// <summary>The icon of a creature's skill. A tap opens its description.</summary>
public sealed partial class SkillView : Component, IClickHandler
{
    Image iconImage = null!;
    SkillBase? skillBase;
    float castSpeed;

    /// <summary>The code of the skill shown, if any.</summary>
    public string? Code => skillBase?.Code;

    /// <summary>Shows a skill, or hides the icon when the code names none.</summary>
    public void UpdateUI(string? skillCode, float castSpeed)
    {
        this.castSpeed = castSpeed;
        skillBase = DataBase.Instance.SkillBases.GetValueOrDefault(skillCode ?? "");
        Object.SetActive(skillBase is not null);
        iconImage.Sprite = skillBase?.GetSprite();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!pointer.IsDragging && skillBase is not null)
            SkillDetailView.Create(skillBase, castSpeed, Object, UICanvas.Instance.OverlayPanel, RectAlignment.All);
    }
}
