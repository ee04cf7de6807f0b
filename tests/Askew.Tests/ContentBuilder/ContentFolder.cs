/*
 * Gives a test its own temporary directory, with sources under content and results under built.
 * Build plans and builds whatever the sources are at the time of the call, so a test can write
 * more files and build again. Dispose deletes both halves.
 */
using Askew.ContentBuilder;

namespace Askew.Tests.ContentBuilder;

/// <summary>A throw-away <c>content/</c> folder and what is built from it.</summary>
internal sealed class ContentFolder : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("askew-content-").FullName;

    public ContentFolder()
    {
        Write("fonts/OpenSans-SemiBold.ttf", "");
        Write("fonts/OpenSans-ExtraBold.ttf", "");
    }

    public string Source(string name) => Path.Combine(_root, "content", name);

    public string Output(string name) => Path.Combine(_root, "built", name);

    public void Write(string name, string text)
    {
        // The parent folder comes first, as WriteAllText does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(Source(name))!);
        File.WriteAllText(Source(name), text);
    }

    public BuildReport Build() => new ContentBuild(Output("")).Run(ContentPlan.For(Source(""), Source("fonts")));

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
