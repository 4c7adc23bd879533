using Vantrel.Common.Reflection;

namespace Vantrel.Model.Data.Payloads;

/// <summary>A tracked object, for interfaces whose users listen to it.</summary>
public interface IObjectPayloader : IPayloader, IAccessor
{
    void SetListener(object listener, bool active, Action<ObjectEvent> handler);
}
