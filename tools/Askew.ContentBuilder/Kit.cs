namespace Askew.ContentBuilder;

/// <summary>The shared drawings under <c>content/kit</c>, found by file name whatever their folder.</summary>
internal sealed class Kit(string folder)
{
    private readonly ILookup<string, string> _files =
        (Directory.Exists(folder) ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories) : [])
        .ToLookup(path => Path.GetFileName(path));

    /// <param name="user">The file that asks, and is blamed when the kit has no such file.</param>
    public string Find(string fileName, string user) => _files[fileName].ToArray() switch
    {
        [var path] => path,
        [] => throw new ContentException(user, $"the kit has no {fileName}"),
        [var first, var second, ..] => throw new ContentException(second, $"the kit already has {first}"),
    };
}
