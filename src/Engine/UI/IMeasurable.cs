namespace Vantrel.Engine.UI;

/// <summary>A component whose content gives its object a natural size.</summary>
public interface IMeasurable
{
    /// <summary>The size of the content, without padding, when it may be at most so wide.</summary>
    Vector2 Measure(float maxWidth);
}
