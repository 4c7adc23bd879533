using Vantrel.Common.Reflection;
using Vantrel.Model.Battle;

namespace Vantrel.Model.Base;

/// <summary>The record of anything that stands on the battle map.</summary>
public interface IEntityBase : IAccessor, IGeneral, IKey
{
    string Code { get; set; }
    string ResourceCode { get; set; }
    List<string> NodeBoardCodes { get; set; }
    Fixed MoveStride { get; set; }
    EntityRank Rank { get; set; }
}
