using Askew.Tests.Services;

namespace Askew.Tests.Endurance;

/// <summary>The built content, by paths within it.</summary>
internal static class Shipped
{
    /// <summary>
    /// Decoding pictures would take most of a trial's time, and no script looks at their pixels. An atlas keeps its own,
    /// since its sprites must lie within it.
    /// </summary>
    private static readonly string[] Pictures =
    [
        .. Files("*.png").Except(Files("*.spriteatlas*").Select(atlas => Path.ChangeExtension(atlas, "png"))),
    ];

    private static readonly byte[] Speck = ContentOverlay.Picture(8, 8);

    /// <summary>An online machine with all of the content, but with specks for pictures.</summary>
    public static HostOptions Machine => ServiceGames.Online() with
    {
        Content = Pictures.Aggregate(new ContentOverlay(), (content, path) => content.Add(path, Speck)),
    };

    public static List<string> Files(string pattern) =>
    [
        .. Directory.EnumerateFiles(TestHost.BuiltContent, pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(TestHost.BuiltContent, path).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];

    public static bool Has(string path) => File.Exists($"{TestHost.BuiltContent}/{path}");

    public static byte[] Bytes(string path) => File.ReadAllBytes($"{TestHost.BuiltContent}/{path}");

    public static string Text(string path) => File.ReadAllText($"{TestHost.BuiltContent}/{path}");
}
