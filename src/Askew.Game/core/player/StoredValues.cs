namespace Askew.Game;

/// <summary>A number in the key-value store; absent, it is 0.</summary>
internal readonly record struct StoredCount(string Key)
{
    public int Value => Prefs.GetInt(Key);

    public void Set(int value) => Prefs.SetInt(Key, value);

    /// <returns>The new value.</returns>
    public int Add(int amount = 1)
    {
        Set(Value + amount);
        return Value;
    }
}

/// <summary>A moment of the game clock in the key-value store; absent, it is the minimum date, which is long ago.</summary>
internal readonly record struct StoredDate(string Key)
{
    public bool Exists => Prefs.HasKey(Key);

    public DateTime Value => TimeUtility.LoadDatetime(Key);

    public TimeSpan Age => TimeUtility.Now - Value;

    /// <summary>Whole spans of 24 hours, not calendar days; 0 for a date in the future.</summary>
    public int DaysSince => Math.Max(0, Age.Days);

    public void Stamp() => TimeUtility.SaveDatetime(Key);

    public void StampOnce()
    {
        if (!Exists)
            Stamp();
    }
}

/// <summary>A count that falls back to 0 once it has gone unread for 24 hours; every read extends that window.</summary>
internal readonly record struct DailyCount(StoredCount Count, StoredDate Window)
{
    public int Read()
    {
        if (Window.DaysSince >= 1)
            Count.Set(0);
        Window.Stamp();
        return Count.Value;
    }

    /// <returns>The new count.</returns>
    public int Increment()
    {
        Read();
        return Count.Add();
    }
}
