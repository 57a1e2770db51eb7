namespace Driftisle.Platform.Json;

/// <summary>
/// A read-only look at a value of a <see cref="JsonValue"/> tree, for a reader that goes through a whole document
/// once (a load, a check, a copy into records). Looking at a parsed container through a view makes no nodes: the
/// view reads its members straight from the parsed text, so a full walk costs no more than the parse.
/// <list type="bullet">
/// <item>It reads what the tree reads: the same kinds and scalar parts, keys in order with duplicates.</item>
/// <item>It leaves no trace for the content checks (<see cref="JsonValue.Get"/> marks what was read; a view does not).</item>
/// <item>It shows the tree as it was when the view was taken: take a new view after changing the tree.</item>
/// </list>
/// </summary>
public readonly struct JsonView
{
    private readonly JsonValue? _node;
    private readonly JsonRows? _rows;
    private readonly int _index;

    public JsonView(JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (value.PendingContainer is { } pending)
        {
            _node = null;
            _rows = pending.Rows;
            _index = pending.Index;
        }
        else
        {
            _node = value;
            _rows = null;
            _index = 0;
        }
    }

    internal JsonView(JsonRows rows, int index)
    {
        _node = null;
        _rows = rows;
        _index = index;
    }

    public JsonKind Kind
    {
        get
        {
            if (_rows is null)
            {
                return _node?.Kind ?? JsonKind.Null;
            }

            return _rows.Rows[_index].Kind switch
            {
                JsonRowKind.False or JsonRowKind.True => JsonKind.Bool,
                JsonRowKind.Number => JsonKind.Number,
                JsonRowKind.String => JsonKind.String,
                JsonRowKind.Object => JsonKind.Object,
                JsonRowKind.Array => JsonKind.Array,
                _ => JsonKind.Null,
            };
        }
    }

    /// <inheritdoc cref="JsonValue.AsFloat"/>
    public float AsFloat => _rows is null
        ? _node?.AsFloat ?? 0
        : _rows.Rows[_index].Kind == JsonRowKind.Number ? JsonRows.FloatPart(_rows.Rows[_index]) : 0;

    /// <inheritdoc cref="JsonValue.AsLong"/>
    public long AsLong => _rows is null
        ? _node?.AsLong ?? 0
        : _rows.Rows[_index] is { Kind: JsonRowKind.Number } row && row.Has(JsonRowFlags.Integer) ? _rows.LongPart(row) : 0;

    /// <inheritdoc cref="JsonValue.IsInteger"/>
    public bool IsInteger => _rows is null
        ? _node?.IsInteger ?? false
        : _rows.Rows[_index] is { Kind: JsonRowKind.Number } row && row.Has(JsonRowFlags.Integer);

    /// <inheritdoc cref="JsonValue.AsBool"/>
    public bool AsBool => _rows is null ? _node?.AsBool ?? false : _rows.Rows[_index].Kind == JsonRowKind.True;

    /// <inheritdoc cref="JsonValue.AsString"/>
    public string? AsString => _rows is null
        ? _node?.AsString
        : _rows.Rows[_index].Kind == JsonRowKind.String ? _rows.TextAt(_index) : null;

    /// <inheritdoc cref="JsonValue.Count"/>
    public int Count => _rows is null
        ? _node?.Count ?? 0
        : _rows.Rows[_index].IsContainer ? _rows.MemberCount(_index) : 0;

    /// <summary>An object's values in key order (with their keys), or an array's elements; nothing for other kinds.</summary>
    public Members GetMembers() => new(this);

    /// <summary>The members of a container, walked in order; a value type, so a walk allocates nothing for it.</summary>
    public struct Members
    {
        private readonly JsonRows? _rows;
        private readonly JsonFields? _fields;
        private readonly List<JsonValue>? _elements;
        private readonly bool _isObject;
        private readonly int _end;
        private int _position;
        private int _next;

        internal Members(JsonView view)
        {
            _rows = view._rows;
            _fields = null;
            _elements = null;
            _isObject = false;
            _end = 0;
            _position = -1;
            _next = 0;
            if (_rows is not null)
            {
                ref readonly var row = ref _rows.Rows[view._index];
                if (row.IsContainer)
                {
                    _isObject = row.Kind == JsonRowKind.Object;
                    _next = view._index + 1;
                    _end = view._index + 1 + row.Extra;
                }
            }
            else if (view._node is { } node)
            {
                _fields = node.ObjectFields;
                _elements = node.ArrayElements;
                _isObject = _fields is not null;
                _end = _fields?.Count ?? _elements?.Count ?? 0;
            }
        }

        /// <summary>The member the walk stands on.</summary>
        public readonly JsonView Current
        {
            get
            {
                if (_rows is not null)
                {
                    return new JsonView(_rows, _isObject ? _position + 1 : _position);
                }

                return new JsonView(_fields is not null ? _fields[_position] : _elements![_position]);
            }
        }

        /// <summary>The key of the member the walk stands on; null in an array.</summary>
        public readonly string? Key
        {
            get
            {
                if (!_isObject)
                {
                    return null;
                }

                return _rows is not null ? _rows.KeyAt(_position) : _fields!.Entries[_position].Key;
            }
        }

        public readonly Members GetEnumerator() => this;

        public bool MoveNext()
        {
            if (_rows is null)
            {
                return ++_position < _end;
            }

            if (_next >= _end)
            {
                return false;
            }

            _position = _next;
            _next = _rows.Next(_isObject ? _position + 1 : _position);
            return true;
        }
    }
}
