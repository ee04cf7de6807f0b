namespace VessaSDK;

/// <summary>A notice of which settings have changed.</summary>
public interface IConfigures
{
    bool LanguageChange { get; }
}

public sealed record LanguageConfigures(bool LanguageChange) : IConfigures;
