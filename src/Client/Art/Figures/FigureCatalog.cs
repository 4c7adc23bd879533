using Vantrel.Engine.Figures;

namespace Vantrel.Art.Figures;

/// <summary>Every figure of the game by its resource code. A rig is assembled on first use and then shared.</summary>
public static partial class FigureCatalog
{
    /// <summary>What the asset key of a rig adds to the resource code.</summary>
    public const string RigSuffix = "_Rig";

    internal static readonly IReadOnlyList<FigureDesign> Designs =
    [
        .. Heroes(),
        .. Speakers(),
        .. Summons(),
        .. Forest(),
        .. Desert(),
        .. Winter(),
        .. Dungeon(),
        .. WorldBosses(),
        .. Cores(),
        .. Projectiles(),
    ];

    static readonly Dictionary<string, (FigureDesign Design, Lazy<Rig> Rig)> Entries = Designs.ToDictionary(
        design => design.Code,
        design => (design, new Lazy<Rig>(() => new RigMaker(design).Make()))
    );

    public static IEnumerable<string> Codes => Designs.Select(design => design.Code);

    public static bool Contains(string code) => Entries.ContainsKey(code);

    public static FigureKind GetKind(string code) => GetEntry(code).Design.Kind;

    /// <summary>Whether the figure attacks with a bow, a gun or a staff.</summary>
    public static bool Shoots(string code) =>
        ((AttackStyle[])[AttackStyle.Bow, AttackStyle.Gun, AttackStyle.Staff]).Contains(GetEntry(code).Design.Style);

    public static Rig GetRig(string code) => GetEntry(code).Rig.Value;

    /// <summary>A new figure in its default skin, idling.</summary>
    public static Figure Create(string code)
    {
        var figure = new Figure(GetRig(code));
        figure.Player.Play("idle", loop: true);
        return figure;
    }

    static (FigureDesign Design, Lazy<Rig> Rig) GetEntry(string code) =>
        Entries.TryGetValue(code, out var entry)
            ? entry
            : throw new KeyNotFoundException($"[FigureCatalog] No figure '{code}'");

    static FigureDesign Monster(
        string code,
        BodyPlan plan,
        AttackStyle style,
        string pieces,
        Palette colors,
        float scale = 1
    ) => new(FigureKind.Monster, code, plan, style, new Look(pieces, colors), scale);

    static FigureDesign Boss(
        string code,
        BodyPlan plan,
        AttackStyle style,
        string pieces,
        Palette colors,
        float scale
    ) => new(FigureKind.Boss, code, plan, style, new Look(pieces, colors), scale);
}
