namespace Askew.ContentBuilder;

/// <summary>A mistake in a source file, worded for whoever has to mend it.</summary>
internal sealed class ContentException(string file, string message) : Exception(message)
{
    public string File { get; } = file;
}
