namespace Vantrel.Framework.Services;

/// <summary>What a popup would tell support, should the player ask it to.</summary>
public readonly record struct SupportReport(SupportType Type, string Log);
