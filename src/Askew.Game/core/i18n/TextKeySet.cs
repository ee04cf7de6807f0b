namespace Talmerk.Sdk.TextAutoSize;

public interface ITextKeySet
{
    void RefreshText();
}

/// <summary>The plain key set, which always keeps its label's font.</summary>
public sealed class TextKeySet : KeySet<TextKeySet>, ITextKeySet;
