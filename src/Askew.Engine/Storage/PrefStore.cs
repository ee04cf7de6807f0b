using System.Text;
using System.Text.Json;

namespace Askew.Engine;

/// <summary>The values behind <see cref="Prefs"/>, and their way to the disk.</summary>
internal sealed class PrefStore : IFrameSystem, IDisposable
{
    /// <summary>Changes are gathered for this long, which leaves the rest of a second for the write.</summary>
    private static readonly TimeSpan FlushDelay = TimeSpan.FromSeconds(0.75);

    public string Path { get; } = $"{Files.DataDirectory}/preferences.json";
    private readonly Dictionary<string, object> _values = [];
    private readonly Lock _writing = new();
    private TimeSpan? _flushDue;
    private long _version;
    private long _savedVersion;
    private bool _loaded;
    private bool _failing;
    private bool _closed;

    public FramePhase[] Phases => [FramePhase.Cleanup];

    /// <summary>The store, with its file read. Not a constructor's job: it may log, and a listener come back here.</summary>
    public static PrefStore Open()
    {
        var store = Runtime.State<PrefStore>();
        if (!store._loaded)
        {
            store._loaded = true;
            store.Load(replacing: false);
        }
        return store;
    }

    /// <summary>Reads a file that could not be read before; if it now reads, its values replace those in memory.</summary>
    /// <returns>Whether the store stands on its file.</returns>
    public bool ReadAgain()
    {
        // A write of what was gathered while the file was kept may be under way: once the file reads, it is stale.
        lock (_writing)
        {
            if (!Files.IsKept(Path))
                return true;
            Load(replacing: true);
            if (Files.IsKept(Path))
                return false;
            (_savedVersion, _flushDue) = (_version, null);
            return true;
        }
    }

    public object? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, object value)
    {
        if (value.Equals(Get(key)))
            return;
        _values[key] = value;
        Changed();
    }

    public void Delete(string key)
    {
        if (_values.Remove(key))
            Changed();
    }

    public bool Save()
    {
        _flushDue = null;
        return Write(Snapshot(), _version, quietIfFailing: false);
    }

    public void Tick(FramePhase phase)
    {
        if (_flushDue is { } due && Time.Uptime >= due)
            FlushInBackground();
    }

    public void Dispose()
    {
        _closed = true;
        Save();
    }

    // A listener of the log may set a value while the file is read, and that value is kept on the first reading.
    private void Load(bool replacing)
    {
        var saved = Files.Load(Path, Read);
        if (Files.IsKept(Path))
            return;
        if (replacing)
            _values.Clear();
        foreach (var (key, value) in saved ?? [])
            _values[key] = value;
    }

    private static Dictionary<string, object> Read(Json file)
    {
        Dictionary<string, object> values = [];
        foreach (var (key, value) in file.Members)
        {
            values[key] = value switch
            {
                { IsInteger: true } => value.AsInt(),
                { Kind: JsonValueKind.Number } => value.AsFloat(),
                _ => value.AsString(),
            };
        }
        return values;
    }

    private void Changed()
    {
        _version++;
        _flushDue ??= Time.Uptime + FlushDelay;
        if (_closed)
            Save();
    }

    private void FlushInBackground()
    {
        _flushDue = null;
        var (snapshot, version) = (Snapshot(), _version);
        Background.Run(() => Write(snapshot, version, quietIfFailing: true), TryAgainUnless, Log.Exception);
    }

    private void TryAgainUnless(bool saved)
    {
        if (!saved && !Files.IsKept(Path))
            _flushDue ??= Time.Uptime + FlushDelay;
    }

    // A background write may get its turn after a newer, explicit one; the version keeps it from undoing that.
    private bool Write(string snapshot, long version, bool quietIfFailing)
    {
        lock (_writing)
        {
            if (version <= _savedVersion)
                return true;
            try
            {
                // A file that could not be read is kept for the next start, and this run's values stay in memory.
                if (!Files.Replace(Path, Encoding.UTF8.GetBytes(snapshot)))
                    return false;
                (_savedVersion, _failing) = (version, false);
            }
            catch (Exception error) when (Files.IsDiskFailure(error))
            {
                if (!(_failing && quietIfFailing))
                    Log.Error($"Could not save {Path}: {error.Message}");
                _failing = true;
            }
            return !_failing;
        }
    }

    private string Snapshot() => Json.Write(writer =>
    {
        writer.WriteStartObject();
        foreach (var (key, value) in _values)
        {
            if (value is int whole)
                writer.WriteNumber(key, whole);
            else if (value is float fraction)
                writer.WriteFloat(key, fraction);
            else
                writer.WriteString(key, (string)value);
        }
        writer.WriteEndObject();
    });
}
