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
