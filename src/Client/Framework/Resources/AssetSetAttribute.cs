namespace Vantrel.Framework.Resources;

/// <summary>
/// Marks a static function that returns <see cref="AssetLocation"/>s: a family of templates or other assets made
/// from a list. It runs at boot, before there is static data.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetSetAttribute : Attribute;
