/*
 * Yields the build steps lazily: two fonts, the game texts if there are any, then a walk through
 * each mirrored folder. Mirror recurses through folders, makes one step of an atlas folder and
 * hands single files to ForFile, which picks a step by name and extension. Mistakes surface as
 * ContentException while the caller enumerates.
 */
using Askew.ContentBuilder.Pictures;
using Askew.ContentBuilder.Sounds;
using Askew.ContentBuilder.Texts;

namespace Askew.ContentBuilder;

/// <summary>Decides what becomes of each file under <c>content/</c>.</summary>
internal static class ContentPlan
{
    private const string AtlasExtension = ".spriteatlasv2";
    private static readonly string[] MirroredFolders = ["Assets", "Resources"];

    public static IEnumerable<BuildStep> For(string sources, string fonts)
    {
        yield return BuildStep.Copy(Path.Combine(fonts, "OpenSans-SemiBold.ttf"), "Resources/Fonts/Regular.ttf");
        yield return BuildStep.Copy(Path.Combine(fonts, "OpenSans-ExtraBold.ttf"), "Resources/Fonts/Bold.ttf");

        string texts = Path.Combine(sources, "texts");
        if (Directory.Exists(texts))
            yield return GameTexts.Step(texts);

        var kit = new Kit(Path.Combine(sources, "kit"));
        var sounds = new LevelSounds(Path.Combine(sources, "Resources", "AudioClip"));
        foreach (string folder in MirroredFolders.Where(name => Directory.Exists(Path.Combine(sources, name))))
        {
            foreach (var step in Mirror(Path.Combine(sources, folder), folder, kit, sounds))
                yield return step;
        }
    }

    /// <summary>
    /// A file is tested for first, so the atlas extension counts only on a folder, which is then
    /// not descended into. Output paths are joined with "/" on every platform, because LevelSounds
    /// compares their start with a folder written that way.
    /// </summary>
    private static IEnumerable<BuildStep> Mirror(string source, string output, Kit kit, LevelSounds sounds)
    {
        if (File.Exists(source))
            return ForFile(source, output, kit, sounds);
        if (source.EndsWith(AtlasExtension))
            return [Atlas.Step(source, output, kit)];
        return Directory.GetFileSystemEntries(source)
            .SelectMany(entry => Mirror(entry, $"{output}/{Path.GetFileName(entry)}", kit, sounds));
    }

    /// <summary>
    /// The first match wins, so "solution.json" and "config.json" must stand before the general
    /// ".json" case. An empty name is a dot file such as ".gitignore".
    /// </summary>
    private static IEnumerable<BuildStep> ForFile(string source, string output, Kit kit, LevelSounds sounds) =>
        (Path.GetFileNameWithoutExtension(source), Path.GetExtension(source)) switch
        {
            ("solution", ".json") or (_, ".md" or ".voices" or Recipe.Extension) or ("", _) => [],
            ("config", ".json") => [BuildStep.Copy(source, output), .. sounds.Steps(source, output)],
            ("Tips" or "dialog", ".json") => [LevelTexts.Step(source, output)],
            (_, ".svg") => [Picture.Step(source, Path.ChangeExtension(output, ".png"), kit)],
            (_, ".json" or ".mp3") => [BuildStep.Copy(source, output)],
            _ => throw new ContentException(source, "not a kind of file that the game ships"),
        };
}
