namespace Vantrel.Framework.Services;

/// <summary>Why an advertisement could not be loaded or shown.</summary>
public readonly record struct AdError(int Code, string Message);
