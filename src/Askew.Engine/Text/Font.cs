namespace Askew.Engine;

/// <summary>A font family, by the names of its packaged faces. What it lacks is taken from the system's fonts.</summary>
public sealed record Font(string Regular, string Bold)
{
    public static Font Default { get; } = new("Fonts/Regular", "Fonts/Bold");

    /// <summary>
    /// The two-letter code of the language being read. Chinese, Japanese and Korean share characters but draw them
    /// differently; this decides whose forms are used.
    /// </summary>
    public static string Language
    {
        get => Runtime.State<Reader>().Language;
        set
        {
            Runtime.State<Reader>().Language = value;
            Runtime.State<SceneGraph>().Invalidate(layout: true);
            Background.Run(() => Typefaces.Shared.FindJoinersFor(value));
        }
    }

    private sealed class Reader
    {
        public string Language { get; set; } = "en";
    }
}
