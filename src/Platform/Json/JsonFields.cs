using System.Collections;

namespace Driftisle.Platform.Json;

/// <summary>
/// The fields of a JSON object: key/value pairs in insertion order, duplicates kept, looked up by first match.
/// Large objects build a key index on their first lookup; it maps each key to its first position, is kept up to date
/// by appends and dropped when positions shift. Serves as the object's list of values.
/// </summary>
internal sealed class JsonFields : IReadOnlyList<JsonValue>
{
    /// <summary>Objects with at least this many keys build the index on their first lookup.</summary>
    internal const int IndexThreshold = 12;

    private Entry[] _entries;
    private int _count;
    private Dictionary<string, int>? _index;
    private KeyList? _keys;

    public JsonFields()
    {
        _entries = Array.Empty<Entry>();
    }

    /// <summary>Takes ownership of <paramref name="entries"/>, whose first <paramref name="count"/> slots are used.</summary>
    public JsonFields(Entry[] entries, int count)
    {
        _entries = entries;
        _count = count;
    }

    public int Count => _count;

    public JsonValue this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }

            return _entries[index].Value;
        }
    }

    /// <summary>The keys in order, as a live read-only view.</summary>
    public IReadOnlyList<string> Keys => _keys ??= new KeyList(this);

    /// <summary>The used slots, for the writer and copies.</summary>
    public ReadOnlySpan<Entry> Entries => _entries.AsSpan(0, _count);

    public int IndexOf(string key)
    {
        if (_count < IndexThreshold)
        {
            var entries = _entries;
            for (var i = 0; i < _count; i++)
            {
                if (string.Equals(entries[i].Key, key))
                {
                    return i;
                }
            }

            return -1;
        }

        return (_index ?? BuildIndex()).TryGetValue(key, out var position) ? position : -1;
    }

    public void Add(string key, JsonValue value)
    {
        if (_count == _entries.Length)
        {
            Array.Resize(ref _entries, Math.Max(4, _count * 2));
        }

        _index?.TryAdd(key, _count);
        _entries[_count++] = new Entry(key, value);
    }

    public void SetValueAt(int index, JsonValue value)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        _entries[index].Value = value;
    }

    public void RemoveAt(int index)
    {
        if ((uint)index >= (uint)_count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        _count--;
        Array.Copy(_entries, index + 1, _entries, index, _count - index);
        _entries[_count] = default;
        _index = null;
    }

    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
        _index = null;
    }

    public IEnumerator<JsonValue> GetEnumerator()
    {
        for (var i = 0; i < _count; i++)
        {
            yield return _entries[i].Value;
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Dictionary<string, int> BuildIndex()
    {
        var index = new Dictionary<string, int>(_count);
        for (var i = 0; i < _count; i++)
        {
            index.TryAdd(_entries[i].Key, i);
        }

        _index = index;
        return index;
    }

    internal struct Entry
    {
        public string Key;
        public JsonValue Value;

        public Entry(string key, JsonValue value)
        {
            Key = key;
            Value = value;
        }
    }

    private sealed class KeyList : IReadOnlyList<string>
    {
        private readonly JsonFields _fields;

        public KeyList(JsonFields fields)
        {
            _fields = fields;
        }

        public int Count => _fields._count;

        public string this[int index] => (uint)index < (uint)_fields._count
            ? _fields._entries[index].Key
            : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<string> GetEnumerator()
        {
            for (var i = 0; i < _fields._count; i++)
            {
                yield return _fields._entries[i].Key;
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
