namespace TruckGame.Host.Raylib;

/// <summary>
/// GPU copies of host objects, kept while the game holds the objects: what the game lets go of is
/// freed by <see cref="Collect"/> (every few hundred frames), everything at <see cref="Dispose"/>.
/// </summary>
/// <typeparam name="TOwner">The host object (a mesh, a picture).</typeparam>
/// <typeparam name="TData">Its GPU copy.</typeparam>
internal abstract class GpuCache<TOwner, TData> : IDisposable
    where TOwner : class
{
    private readonly List<(WeakReference<TOwner> Owner, TData Data)> _all = [];

    /// <summary>Starts keeping <paramref name="data"/> for <paramref name="owner"/>.</summary>
    protected void Track(TOwner owner, TData data) => _all.Add((new WeakReference<TOwner>(owner), data));

    /// <summary>Frees the GPU side of one copy.</summary>
    protected abstract void Free(TData data);

    /// <summary>Frees the copies of objects that the game has let go of.</summary>
    public void Collect()
    {
        for (var i = _all.Count - 1; i >= 0; i--)
        {
            if (!_all[i].Owner.TryGetTarget(out _))
            {
                Free(_all[i].Data);
                _all.RemoveAt(i);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (_, data) in _all)
        {
            Free(data);
        }
        _all.Clear();
    }
}
