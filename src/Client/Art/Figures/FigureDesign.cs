using System.Collections.Immutable;
using SkiaSharp;
using Vantrel.Engine.Figures;

namespace Vantrel.Art.Figures;

/// <summary>One entry of the catalogue: a body plan, a way to attack, pieces and colours.</summary>
sealed record FigureDesign(FigureKind Kind, string Code, BodyPlan Plan, AttackStyle Style, Look Look, float Scale = 1)
{
    public const string NormalSkin = "Normal";
    public const string SuperiorSkin = "Superior";
    public const string EliteSuffix = "Elite";

    /// <summary>The looks besides the normal one, by the suffix that their portraits add to the code.</summary>
    public ImmutableArray<(string Name, Look Look)> Variants { get; private init; } = [];

    /// <summary>The square of the drawing that a portrait shows: by default, that round a person's head.</summary>
    public SKRect Crop { get; private init; } = SKRect.Create(-100, -244, 196, 196);

    public bool HasEliteLooks => Kind is FigureKind.Monster or FigureKind.Boss or FigureKind.Summon;

    /// <summary>Adds a skin with other colours, and perhaps other pieces.</summary>
    public FigureDesign Skin(string name, Func<Palette, Palette> recolor, string? pieces = null) =>
        this with
        {
            Variants = Variants.Add((name, new Look(pieces ?? Look.Pieces, recolor(Look.Colors)))),
        };

    public FigureDesign Superior(Func<Palette, Palette> recolor) => Skin(SuperiorSkin, recolor);

    public FigureDesign Portrait(float x, float y, float side) =>
        this with
        {
            Crop = SKRect.Create(x - side / 2, y - side / 2, side, side),
        };

    /// <summary>Every skin that a view may ask of this kind of figure; the default comes first.</summary>
    public IEnumerable<(string Name, Look Look)> GetSkins()
    {
        List<(string Name, Look Look)> skins = [(Rig.DefaultSkin, Look), (NormalSkin, Look), .. Variants];
        if (!HasEliteLooks)
            return skins;

        // A superior monster in its normal colours could not be told from a normal one.
        if (!skins.Exists(skin => skin.Name == SuperiorSkin))
            throw new InvalidOperationException($"{Code} has no superior look.");
        return
        [
            .. skins,
            .. skins
                .Where(skin => skin.Name is NormalSkin or SuperiorSkin)
                .Select(skin => (skin.Name + EliteSuffix, skin.Look with { IsElite = true })),
        ];
    }
}
