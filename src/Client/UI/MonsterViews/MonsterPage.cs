/*
 * Holds what the monster panel's pages share: the monster, its computed combat values, side
 * colouring and attribute rows. Push binds the spawner and builds a Combat from it before the page
 * reads either. OnCreateView then colours the page by side, and derived pages use GetPointTexts,
 * FindValue and AttributeRow to fill themselves.
 */
using Vantrel.Common.Reflection;
using Vantrel.Engine.UI;
using Vantrel.Framework;
using Vantrel.Framework.Views;
using Vantrel.Model;
using Vantrel.Model.Base;
using Vantrel.Model.Battle.Components;
using Vantrel.Model.Battle.Spawners;
using Vantrel.Model.Helper;
using Vantrel.Presentation;
using Vantrel.UI.Common;
using Vantrel.UI.Styling;

namespace Vantrel.UI.MonsterViews;

/// <summary>A tab of the monster panel.</summary>
public abstract class MonsterPage : ComponentView
{
    protected MonsterSpawner Spawner { get; private set; } = null!;

    protected MonsterBase Record => Spawner.MonsterBase;

    /// <summary>
    /// Built anew by Push for each page, so two pages of one monster do not share the instance they
    /// are given here.
    /// </summary>
    protected Combat Combat { get; private set; } = null!;

    /// <summary>Whether the player's side has summoned the creature.</summary>
    internal static bool IsAlly(MonsterSpawner spawner) =>
        spawner.Entity?.General.Owner is { } owner && !owner.General.IsEnemy(General.TeamType.Blue);

    internal static SwitchColor SideColor() => new(Theme.Red, Theme.Blue);

    /// <summary>
    /// Inactive widgets are included, so parts hidden at this moment have the right colour when
    /// shown. A monster without an owner is no ally and passes true.
    /// </summary>
    internal static void ColorBySide(SceneObject root, MonsterSpawner spawner)
    {
        foreach (var widget in root.FindAll<SwitchColor>(includeInactive: true))
            widget.SwitchUIColor(!IsAlly(spawner));
    }

    protected static T Push<T>(SceneObject parent, MonsterSpawner spawner, CombatPreparer preparer)
        where T : MonsterPage =>
        ViewStacker.PushView<T>(
            parent,
            view => (view.Spawner, view.Combat) = (spawner, spawner.CreateCombat(preparer))
        );

    /// <summary>A row of an attribute's icon, name and value. Accuracy and dodge are ratings; their records speak in percent.</summary>
    protected static SceneObject AttributeRow(EquipAttributeBase attribute, Fixed value) =>
        Ui.Row(
            Ui.Icon(Sizes.Icon, attribute.GetSprite()),
            Ui.Text(Local.Localize(attribute.Title), TextStyles.Paragraph).OneLine().Grow(),
            Kit.Number(
                attribute.AttributeType is nameof(Combat.Accuracy) or nameof(Combat.Dodge)
                    ? value.ToShortString()
                    : attribute.GetValueText(value)
            )
        );

    /// <summary>
    /// Looks a member up by name and gives null when the source has none, so callers can tell a
    /// missing attribute from a zero one.
    /// </summary>
    protected static Fixed? FindValue(Accessor source, string attributeType) =>
        source.TryGetAccessInfo(attributeType, out var info) ? info.Get<Fixed>() : null;

    /// <summary>
    /// An override in a derived page must call this one, or its SwitchColor widgets are not set to
    /// the monster's side.
    /// </summary>
    protected override void OnCreateView() => ColorBySide(Object, Spawner);

    protected (string Offensive, string Defensive) GetPointTexts()
    {
        // The record's second skill comes first; the spawner's own is used only when the record
        // names none.
        var secondSkill = string.IsNullOrEmpty(Record.Skill2Code) ? Spawner.Skill2Code : Record.Skill2Code;
        Combat.CalculatePoints(Record.Skill1Code, secondSkill, Spawner.Level, out var offensive, out var defensive);
        return (offensive.ToShortString(), defensive.ToShortString());
    }
}
