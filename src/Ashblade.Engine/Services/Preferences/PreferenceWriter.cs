namespace Ashblade.Engine;

/// <summary>
/// Takes a store's file writes off the frame. A save copies the values into the pending snapshot (reusing the
/// last written one, so a steady game saves without allocating) and one thread-pool run writes it. Saves made
/// while a write is under way replace the pending snapshot: the newest wins and several saves become one write.
/// Only one write runs at a time, and it always takes the newest snapshot, so an older one never lands after a
/// newer one. <see cref="Flush"/> writes what is pending on the calling thread and returns once it is on disk.
/// </summary>
internal sealed class PreferenceWriter : IThreadPoolWorkItem
{
    // _disk is held for a whole write; _gate only for a copy or a hand-over of the pending snapshot, so a save
    // on the frame never waits on the disk. When both are held, _disk is taken first.
    private readonly Lock _disk = new();
    private readonly Lock _gate = new();
    private readonly PreferenceStore _store;
    private Dictionary<string, PreferenceValue>? _pending;
    private Dictionary<string, PreferenceValue>? _spare;
    private bool _scheduled;
    private bool _held;

    public PreferenceWriter(PreferenceStore store) => _store = store;

    /// <summary>While true, queued snapshots wait for a flush; letting go starts the write of what waits.</summary>
    public bool Held
    {
        get
        {
            lock (_gate)
            {
                return _held;
            }
        }
        set
        {
            lock (_gate)
            {
                _held = value;
                ScheduleIfNeeded();
            }
        }
    }

    /// <summary>Copies <paramref name="values"/> as the snapshot to write and makes sure a write is on its way.</summary>
    public void Queue(Dictionary<string, PreferenceValue> values)
    {
        lock (_gate)
        {
            Dictionary<string, PreferenceValue> snapshot = _pending ?? TakeSpare(values.Count);
            snapshot.Clear();
            foreach (KeyValuePair<string, PreferenceValue> entry in values)
            {
                snapshot.Add(entry.Key, entry.Value);
            }
            _pending = snapshot;
            ScheduleIfNeeded();
        }
    }

    /// <summary>Writes <paramref name="snapshot"/> now, after any write under way; a pending older snapshot is dropped.</summary>
    public bool WriteNow(Dictionary<string, PreferenceValue> snapshot)
    {
        lock (_disk)
        {
            Recycle(TakePending(endRunWhenEmpty: false));
            return _store.Commit(snapshot);
        }
    }

    /// <summary>Returns once every snapshot queued before the call has been written (or has failed and said so).</summary>
    public void Flush()
    {
        lock (_disk)
        {
            Dictionary<string, PreferenceValue>? snapshot = TakePending(endRunWhenEmpty: false);
            if (snapshot != null)
            {
                _store.Commit(snapshot);
                Recycle(snapshot);
            }
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            lock (_disk)
            {
                Dictionary<string, PreferenceValue>? snapshot = TakePending(endRunWhenEmpty: true);
                if (snapshot == null)
                {
                    return;
                }
                _store.Commit(snapshot);
                Recycle(snapshot);
            }
        }
    }

    private void ScheduleIfNeeded()
    {
        if (_pending != null && !_scheduled && !_held)
        {
            _scheduled = true;
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }
    }

    private Dictionary<string, PreferenceValue>? TakePending(bool endRunWhenEmpty)
    {
        lock (_gate)
        {
            Dictionary<string, PreferenceValue>? snapshot = _pending;
            _pending = null;
            if (snapshot == null && endRunWhenEmpty)
            {
                _scheduled = false;
            }
            return snapshot;
        }
    }

    private Dictionary<string, PreferenceValue> TakeSpare(int capacity)
    {
        Dictionary<string, PreferenceValue>? spare = _spare;
        _spare = null;
        return spare ?? new Dictionary<string, PreferenceValue>(capacity, StringComparer.Ordinal);
    }

    private void Recycle(Dictionary<string, PreferenceValue>? snapshot)
    {
        if (snapshot == null)
        {
            return;
        }
        lock (_gate)
        {
            _spare ??= snapshot;
        }
    }
}
