namespace Askew.Game;

/// <summary>The addresses of a puzzle level's files.</summary>
internal sealed class LevelFolder(LvCfg cfg)
{
    public string RootPath { get; } =
        $"{(cfg.gameType == LvCfg.ShortType ? ShortResPath.Level : DecodeResPath.Level)}{cfg.assetName}/";

    public string ImgPath => $"{RootPath}texture/";
    public string Config => $"{RootPath}config.json";
    public string Tips => $"{RootPath}Tips.json";
    public string EmptyStep => $"{ImgPath}ic_progress_no.png";
    public string FilledStep => $"{ImgPath}ic_progress_yes.png";
    public string Dialog => $"{DialogPath}dialog.json";

    /// <summary>The key under which the level's pictures are loaded as one batch.</summary>
    public string LevelHead => $"decode_{cfg.id}";

    /// <summary>The same for the step bar's two pictures.</summary>
    public string StepsHead => $"{LevelHead}progress";

    // Even a short level keeps its dialog among the full ones.
    private string DialogPath => $"{DecodeResPath.Level}{cfg.assetName}/";

    public string Sound(string name) => $"{RootPath}{name}.mp3";

    public string Voice(string key) => $"{DialogPath}sound/{key}.mp3";
}
