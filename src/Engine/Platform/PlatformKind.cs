/*
 * Tells apart the systems that Device.Kind detects, with Desktop as its fallback.
 */
namespace Vantrel.Engine.Platform;

public enum PlatformKind
{
    Desktop,
    Android,
    IOS,
}
