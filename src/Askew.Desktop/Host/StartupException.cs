namespace Askew.Desktop;

/// <summary>Why the game cannot start, worded to follow "Askew cannot start: ".</summary>
internal sealed class StartupException(string reason) : Exception(reason)
{
    private const string LoaderComplaint = ": cannot open shared object file";

    /// <summary>The gist of an error, in one line.</summary>
    public static string Reason(Exception error)
    {
        if (error is not DllNotFoundException)
            return error.Message;

        // The runtime lists every path it tried. A line without a path names a library that one of ours depends on.
        var lines = error.Message.Split('\n', StringSplitOptions.TrimEntries);
        var missing = lines.FirstOrDefault(line => line.Contains(LoaderComplaint) && !line.Contains('/'));
        return missing is null ? lines[0].Split(". ")[0] : $"the system library {missing.Split(':')[0]} is missing";
    }
}
