namespace Vantrel.Tests.Support.Galleries;

/// <summary>
/// Marks a static function that takes a fresh driver and brings it to a screen. The screen is pictured when the
/// function returns, unless it has taken pictures itself.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GalleryEntryAttribute : Attribute;
