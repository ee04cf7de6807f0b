using System.Text.RegularExpressions;

namespace Askew.ContentBuilder.Sounds;

/// <summary>Sees to it that a level or a case finds every sound that its <c>config.json</c> names.</summary>
/// <param name="sharedFolder">Holds the packaged sounds.</param>
internal sealed partial class LevelSounds(string sharedFolder)
{
    private const string CasesFolder = "Assets/Res/Del/";
    private const string VoiceKey = "dialogSoundKey";

    public IEnumerable<BuildStep> Steps(string config, string output)
    {
        var named = SoundName().Matches(File.ReadAllText(config))
            .Select(match => (IsVoice: match.Groups["key"].Value == VoiceKey, File: match.Groups["name"] + ".mp3"));
        foreach (var (isVoice, file) in named.Distinct())
        {
            string place = isVoice ? $"sound/{file}" : file, shared = Path.Combine(sharedFolder, file);
            if (File.Exists(Path.Combine(Path.GetDirectoryName(config)!, place)))
                continue;
            if (!File.Exists(shared))
                throw new ContentException(config, $"{place} is neither beside it nor among the shared sounds");

            // Only a puzzle level looks among the packaged sounds by itself, and not for its voices.
            if (isVoice || output.StartsWith(CasesFolder))
                yield return BuildStep.Copy(shared, Path.Combine(Path.GetDirectoryName(output)!, place));
        }
    }

    [GeneratedRegex($"""
        "(?<key>soundName|clickSound|{VoiceKey})"\s*:\s*"(?<name>[^"]+)"
        """)]
    private static partial Regex SoundName();
}
