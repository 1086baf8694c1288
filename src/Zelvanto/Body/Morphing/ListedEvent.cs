namespace Zelvanto.Body;

/// <summary>An event that remembers its handlers, so that they can be detached and attached again together.</summary>
internal sealed class ListedEvent<T>
    where T : Delegate
{
    private readonly List<T> listed = [];

    /// <summary>The attached handlers as one; null when there is none.</summary>
    public T? Handler { get; private set; }

    public void Add(T handler)
    {
        listed.Add(handler);
        Handler = (T)Delegate.Combine(Handler, handler);
    }

    public void Remove(T handler)
    {
        listed.Remove(handler);
        Handler = (T?)Delegate.Remove(Handler, handler);
    }

    public void SetAttached(bool isAttached) => Handler = isAttached ? (T?)Delegate.Combine([.. listed]) : null;

    public void Clear()
    {
        listed.Clear();
        Handler = null;
    }
}
