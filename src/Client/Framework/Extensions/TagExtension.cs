namespace Vantrel.Framework.Extensions;

/// <summary>A rich-text tag found in a text. The indices count in the text with its tags.</summary>
/// <param name="EndIndex">Where the first closing marker of that name begins, or -1.</param>
/// <param name="DynamicTag">The tag's value; empty for a tag without one.</param>
public sealed record TagExtension(int StartIndex, int StartLength, int EndIndex, string Tag, string DynamicTag);
