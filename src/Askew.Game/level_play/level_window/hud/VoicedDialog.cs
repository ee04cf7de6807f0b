namespace Askew.Game;

/// <summary>Lets a level's characters speak: it plays a line's voice, and shows its words in a bubble for a while.</summary>
internal sealed class VoicedDialog(Node owner, Node bubble, Label words)
{
    private const float BubbleSeconds = 3;

    private AudioSource? _voice;
    private LevelTexts? _dialogTip;
    private float _shownFor;

    /// <summary>Fetches the level's lines ahead of need, if it has any.</summary>
    public void Prepare(LevelAttempt level) => level.Assets.Exists(level.Folder.Dialog, exists =>
    {
        if (exists)
            level.Assets.Load<TextAsset>(level.Folder.Dialog, file => _dialogTip = LevelTexts.Read(file));
    });

    /// <summary>The words appear when the voice has loaded; without a voice there are none.</summary>
    public void ShowDialog(LevelAttempt level, string strKey, string soundKey)
    {
        var voice = _voice ??= owner.Add<AudioSource>();
        voice.Stop();
        Load<AudioClip>(level, level.Folder.Voice(soundKey), clip =>
        {
            voice.Clip = clip;
            if (!AudioManager.I.muteSound)
                voice.Play();
            if (_dialogTip is null)
                Load<TextAsset>(level, level.Folder.Dialog, file => ShowLine(_dialogTip = LevelTexts.Read(file), strKey));
            else
                ShowLine(_dialogTip, strKey);
        });
    }

    public void ShowTooltip(string text)
    {
        (words.Text, _shownFor) = (text, 0);
        bubble.Show();
    }

    public void HideTooltip() => bubble.Hide();

    public void Advance(float seconds)
    {
        _shownFor += seconds;
        if (_shownFor > BubbleSeconds)
            HideTooltip();
    }

    /// <summary>Falls silent and forgets the level.</summary>
    public void Clear()
    {
        _voice?.Clip = null;
        _dialogTip = null;
        HideTooltip();
    }

    private static string GetDialogStrByTag(LevelTexts lines, string key) => lines.Find(key) ?? "No Dialog Configuration";

    private static void Load<T>(LevelAttempt level, string path, Action<T> complete) where T : class, IAsset<T> =>
        level.Assets.Load(path, complete, error => Debuger.LogError($"{path}:资源加载失败！msg:{error.Message}"));

    private void ShowLine(LevelTexts lines, string key) => ShowTooltip(GetDialogStrByTag(lines, key));
}
