using Vantrel.Model.Base;

namespace Vantrel.Model.Item.Artifacts;

/// <summary>The effect of an artifact on one attribute.</summary>
public sealed record ArtifactBuff(string AttributeName, Fixed AttributeValue, OperationType OperationType);
