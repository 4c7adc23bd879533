/*
 * Carries position, tint and greying down the scene tree, one Enter for each object on the way.
 */
namespace Vantrel.Engine.Drawing;

/// <summary>What an object hands down to its children when the tree is drawn.</summary>
readonly record struct Inherited(Matrix3x2 ToScreen, Color Tint, bool IsGreyed)
{
    static readonly Color DimTint = new(0.68f, 0.68f, 0.68f);

    /// <summary>
    /// Recurses to the root first, so ancestors apply from the top down.
    /// </summary>
    public static Inherited Of(SceneObject? target) =>
        target is null
            ? new Inherited(Camera.WorldToScreenMatrix, Color.White, false)
            : Of(target.Parent).Enter(target);

    public Inherited Enter(SceneObject child)
    {
        var tint = Tint * child.Tint.WithAlpha(child.Tint.A * child.Opacity);
        // A screen canvas drops its ancestors' transforms but keeps their tint; otherwise the
        // local matrix applies first.
        return new Inherited(
            child.IsScreenCanvas ? Matrix3x2.CreateTranslation(Screen.Center) : child.LocalMatrix * ToScreen,
            child.IsDimmed ? tint * DimTint : tint,
            IsGreyed || child.IsGreyed || child.IsDimmed
        );
    }
}
