namespace Vantrel.Framework.Services;

/// <summary>What a support mail is about. The name goes into its subject.</summary>
public enum SupportType
{
    Bug,
    Restore,
    Purchase,
    Question,
    Feedback,
    Refund,
    Delete,
    Banned,
}
