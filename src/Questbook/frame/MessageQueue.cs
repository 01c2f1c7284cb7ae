namespace Questbook.Frame;

/// <summary>
/// The waiting messages, by key. At most one message per key waits: adding a key that is
/// already waiting keeps the waiting text. Safe for writers on worker threads; messages
/// come out in the order they were queued.
/// </summary>
public sealed class MessageQueue
{
    private readonly object gate = new();
    private readonly List<KeyValuePair<int, string>> items = new();

    /// <summary>Queues a message; false (and no change) when the key is already waiting.</summary>
    public bool Add(int key, string text)
    {
        lock (gate)
        {
            foreach (var item in items)
                if (item.Key == key) return false;
            items.Add(new(key, text ?? ""));
            return true;
        }
    }

    /// <summary>The same as <see cref="Add"/>; kept for callers that read better with it.</summary>
    public bool TryAdd(int key, string text) => Add(key, text);

    public bool ContainsKey(int key)
    {
        lock (gate) return items.Exists(i => i.Key == key);
    }

    public bool TryGetValue(int key, out string text)
    {
        lock (gate)
        {
            var i = items.FindIndex(x => x.Key == key);
            text = i >= 0 ? items[i].Value : "";
            return i >= 0;
        }
    }

    public string this[int key] => TryGetValue(key, out var text) ? text : throw new KeyNotFoundException(key.ToString());

    public bool Remove(int key)
    {
        lock (gate) return items.RemoveAll(i => i.Key == key) > 0;
    }

    public int Count
    {
        get { lock (gate) return items.Count; }
    }

    public IReadOnlyList<int> Keys
    {
        get { lock (gate) return items.ConvertAll(i => i.Key); }
    }

    /// <summary>The waiting messages at this moment, oldest first.</summary>
    public IReadOnlyList<KeyValuePair<int, string>> Snapshot()
    {
        lock (gate) return items.ToArray();
    }

    public void Clear()
    {
        lock (gate) items.Clear();
    }
}
