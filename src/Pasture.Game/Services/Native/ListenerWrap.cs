namespace Pasture.Services.Native;

/// <summary>The listeners of one (key, layer), in the order they came.</summary>
public sealed class ListenerWrap
{
    public LinkedList<OnEvent>? mEventList;

    public bool Add(OnEvent listener)
    {
        mEventList ??= new LinkedList<OnEvent>();
        if (mEventList.Contains(listener)) return false;
        mEventList.AddLast(listener);
        return true;
    }

    public void Remove(OnEvent listener) => mEventList?.Remove(listener);
}
