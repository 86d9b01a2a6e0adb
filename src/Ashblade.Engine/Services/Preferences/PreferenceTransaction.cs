namespace Ashblade.Engine;

/// <summary>
/// A group of preference changes saved as one (see <see cref="PreferenceStore.BeginTransaction"/>); disposing it
/// ends the group. A struct, so a purchase allocates nothing for it.
/// </summary>
public readonly struct PreferenceTransaction : IDisposable
{
    private readonly PreferenceStore? _store;

    internal PreferenceTransaction(PreferenceStore store) => _store = store;

    public void Dispose() => _store?.EndTransaction();
}
