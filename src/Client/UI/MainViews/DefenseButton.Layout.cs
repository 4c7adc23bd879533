namespace Vantrel.UI.MainViews;

partial class DefenseButton
{
    [Template(TemplatePath.UI)]
    static SceneObject Layout(DefenseButton view) =>
        Kit.Button(
                Tone.Plain,
                Kit.Icon(Glyph.ChessRook, Sizes.SmallIcon).Colored(Theme.PaleGold),
                Kit.Small("유적 수호")
            )
            .Compact()
            .Pad(Sizes.Gap, Sizes.TightGap, Sizes.Gap + Sizes.TightGap, Sizes.Lip)
            .Undimmed()
            .Into(out view.button);
}
