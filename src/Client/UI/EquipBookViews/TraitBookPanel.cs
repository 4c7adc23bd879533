/*
 * Feeds the catalogue page one trait for each code in TraitBases. A trait is made from its code
 * alone, so MakeGrant can hand back the sample itself.
 */
using Vantrel.Framework.Resources;
using Vantrel.Model;
using Vantrel.Model.Item;
using Vantrel.Model.Item.Storable;

namespace Vantrel.UI.EquipBookViews;

/// <summary>Every trait.</summary>
public sealed class TraitBookPanel : ItemBookPanel<Trait>
{
    protected override IEnumerable<Trait> MakeSamples() =>
        DataBase.Instance.TraitBases.Keys.Select(code => new Trait(code));

    protected override IItem MakeGrant(Trait sample) => sample;

    [Template(TemplatePath.UI)]
    static SceneObject Layout(TraitBookPanel view) => Book(view, "기질도감");
}
