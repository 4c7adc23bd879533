using Vantrel.Framework;
using Vantrel.Model.Base;
using Vantrel.Model.Item;
using Vantrel.Presentation;
using Vantrel.UI.Registries;

namespace Vantrel.UI.ItemViews.Details;

/// <summary>
/// Marks the static method, beside an item's icon view, that says what the plain detail popup says of one kind of
/// item. It takes the item and answers its <see cref="ItemDescription"/>, whose title is also the item's name.
/// </summary>
public sealed class DescribesItemAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>
/// Marks the static method, beside an item's icon view, that names a kind of item whose popup is its own, so that it
/// has no <see cref="ItemDescription"/>. It takes the item and answers its name.
/// </summary>
public sealed class NamesItemAttribute(params Type[] kinds) : ShowsAttribute(kinds);

/// <summary>What the plain detail popup says about an item, in the player's language.</summary>
public sealed record ItemDescription(string Title, string Info, string? Description)
{
    static readonly KindRegistry Descriptions = KindRegistry.Of<DescribesItemAttribute>(
        typeof(ItemDescription).Assembly,
        typeof(ItemDescription)
    );

    static readonly KindRegistry Names = KindRegistry.Of<NamesItemAttribute>(
        typeof(ItemDescription).Assembly,
        typeof(string)
    );

    /// <summary>What a kind of item that no view describes, or no item, shows: nothing.</summary>
    static readonly ItemDescription Blank = new("", "", null);

    public static KindRegistry DescriptionRegistry => Descriptions;

    public static KindRegistry NameRegistry => Names;

    public static ItemDescription Of(IItem? item) =>
        item is not null && Descriptions.TryShow(item, [], out var description) ? (ItemDescription)description! : Blank;

    /// <summary>The name of any item, also of those that have a detail popup of their own.</summary>
    public static string NameOf(IItem? item) =>
        item is not null && Names.TryShow(item, [], out var name) ? (string)name! : Of(item).Title;

    public static string GradeLine(EquipGrade min, EquipGrade max) =>
        min == max
            ? Local.Format("등급: {0}", EquipHelper.LocalizeColorText(min))
            : Local.Format("등급: {0} ~ {1}", EquipHelper.LocalizeColorText(min), EquipHelper.LocalizeColorText(max));
}
