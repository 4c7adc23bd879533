using Vantrel.Common.Serialization;

namespace Vantrel.Model.Data.Payloads;

/// <summary>A tracked node whose steps are indexes.</summary>
internal interface IListPayloader : IPayloader
{
    /// <summary>Plays one recorded step of a list onto the list, at the index its key names.</summary>
    static void Play<TValue>(IList<TValue> list, Payload.Command command, string key, TValue item)
    {
        switch (command)
        {
            case Payload.Command.ObjectSet or Payload.Command.ArraySet:
                list[TextForm.ParseInt(key)] = item;
                break;
            case Payload.Command.ArrayInsert:
                list.Insert(TextForm.ParseInt(key), item);
                break;
            case Payload.Command.ArrayRemove:
                list.RemoveAt(TextForm.ParseInt(key));
                break;
            case Payload.Command.ArrayClear:
                list.Clear();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(command));
        }
    }

    /// <summary>Removes the first element equal to the item, and tells whether there was one.</summary>
    static bool RemoveFirst<TValue>(IList<TValue> list, TValue item)
    {
        int index = list.IndexOf(item);
        if (index >= 0)
            list.RemoveAt(index);
        return index >= 0;
    }
}
