using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Textures kept by key within a memory budget. When the textures together pass the budget, the least
/// recently drawn are unloaded first, but never one drawn in the frame just ended, so what is on screen
/// stays however large it is. Pictures of a scene left a while ago stay ready for the way back as long
/// as the budget allows. A failed load is kept too (as an invalid entry of no size), so it is not tried
/// again every frame.
/// </summary>
public sealed class TextureBudget<TKey, TInfo> : IDisposable where TKey : notnull
{
    /// <summary>One kept texture, with what its owner needs to draw it.</summary>
    public sealed class Entry
    {
        public Texture2D Texture;
        public bool Valid;
        public TInfo? Info;
        public long Bytes;
        public long LastUsed;
    }

    private readonly Dictionary<TKey, Entry> _entries = [];
    private readonly List<KeyValuePair<TKey, Entry>> _candidates = [];
    private long _frame;

    public TextureBudget(long budgetBytes) => BudgetBytes = budgetBytes;

    public long BudgetBytes { get; }

    /// <summary>Bytes of the textures alive now (4 per pixel).</summary>
    public long Bytes { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The entry of the key, marked as drawn this frame; null when there is none.</summary>
    public Entry? Use(TKey key)
    {
        if (!_entries.TryGetValue(key, out var entry)) return null;
        entry.LastUsed = _frame;
        return entry;
    }

    /// <summary>Keeps a new texture (null: the load failed) under the key, marked as drawn this frame.</summary>
    public Entry Add(TKey key, Texture2D? texture, TInfo? info)
    {
        var entry = texture is { } t
            ? new Entry { Texture = t, Valid = true, Info = info, Bytes = 4L * t.Width * t.Height, LastUsed = _frame }
            : new Entry { LastUsed = _frame };
        if (_entries.Remove(key, out var old)) Unload(old);
        _entries[key] = entry;
        Bytes += entry.Bytes;
        return entry;
    }

    public bool Contains(TKey key) => _entries.ContainsKey(key);

    /// <summary>Called once per drawn frame, after drawing: unloads the least recently drawn textures while over the budget.</summary>
    public void EndFrame()
    {
        if (Bytes > BudgetBytes) Evict();
        _frame++;
    }

    private void Evict()
    {
        _candidates.Clear();
        foreach (var pair in _entries)
            if (pair.Value.LastUsed < _frame && pair.Value.Bytes > 0) _candidates.Add(pair);
        _candidates.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        for (var i = 0; i < _candidates.Count && Bytes > BudgetBytes; i++)
        {
            _entries.Remove(_candidates[i].Key);
            Unload(_candidates[i].Value);
        }
        _candidates.Clear();
    }

    private void Unload(Entry entry)
    {
        if (entry.Valid) Raylib.UnloadTexture(entry.Texture);
        entry.Valid = false;
        Bytes -= entry.Bytes;
    }

    /// <summary>Unloads every texture; called before the window closes.</summary>
    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }
}
