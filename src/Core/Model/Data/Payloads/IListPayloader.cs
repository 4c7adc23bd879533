namespace Vantrel.Model.Data.Payloads;

/// <summary>A tracked node whose steps are indexes.</summary>
internal interface IListPayloader : IPayloader;
