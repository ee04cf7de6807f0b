/*
 * Adds members to DetectiveManager that load the chapter list and its saved progress, look cases
 * up in them, and show or hide the list. Extension members can hold no fields, so the state sits
 * in the manager's ChapterState. LoadData comes first: until it has run, lookups find nothing and
 * positions come out as 1. The lookups walk the list in its stored order, so chapters, and the
 * levels within them, must be sorted by ascending id.
 */
namespace KXDetective;

/// <summary>
/// Cases grouped in chapters, with progress of their own. The game lists cases in its one catalogue, and never enters
/// this mode.
/// </summary>
public static class ChapterMode
{
    /// <summary>
    /// Changing this number makes the next LoadData drop the finds and scenes that players have
    /// saved.
    /// </summary>
    public const int CurVersion = 10003;
    public const string VersionSaveKey = "DetectiveVersion_Save";

    extension(DetectiveManager manager)
    {
        /// <summary>Null until <c>LoadData</c>.</summary>
        public List<ChapterCfg>? LvCfg { get => manager.Chapters.LvCfg; set => manager.Chapters.LvCfg = value; }

        /// <summary>Null until <c>LoadData</c>.</summary>
        public LevelInfos? LvInfo { get => manager.Chapters.LvInfo; set => manager.Chapters.LvInfo = value; }

        public int CurChapter => manager.Chapters.CurChapter;
        // EnterLevelReport stores a position counted across all chapters here, not a levelID, so
        // it does not fit GetLvCfg.
        public int CurLevel => manager.Chapters.CurLevel;
        public bool IsTest => false;

        public void Init(Node uiRoot, Node canvasTf) => (manager.GameUIRoot, manager.CanvasTf) = (uiRoot, canvasTf);

        public void LoadData()
        {
            // Data that is already loaded is kept, so a second call reads neither the config nor
            // the save again.
            manager.LvCfg ??= manager.ResUtil.LoadConfig<List<ChapterCfg>>("DetectiveConfig");
            manager.LvInfo ??= manager.ResUtil.ReadSaveInfo();
            manager.ResUtil.CheckUnlockNextLevel(autoSave: true);
            // Must follow the loading of LvInfo. The handler marks the version as current even
            // with nothing to clear, and old progress loaded afterwards would then pass as up to
            // date.
            if (manager.IsDifferentVersion())
                manager.DifferentVersionHandle();
        }

        public bool IsDifferentVersion() => Prefs.GetInt(VersionSaveKey) != CurVersion;
        public void SaveCurVersion() => Prefs.SetInt(VersionSaveKey, CurVersion);

        /// <summary>Finds and scenes that were saved for other versions of the cases no longer fit, and are dropped.</summary>
        public void DifferentVersionHandle()
        {
            manager.SaveCurVersion();
            Debuger.Log("资源版本不同");
            foreach (var info in manager.LvInfo?.infos ?? [])
            {
                info.foundClips.Clear();
                info.completeQuestions.Clear();
                info.passLevel = info.allPass = false;
                var path = manager.GetMapSavePath(info.levelName);
                if (Files.Exists(path) && Files.Delete(path))
                    Debuger.Log($"删除关卡状态文件:{path}");
            }
            // The loop changes the records only in memory; this call saves them.
            manager.ResUtil.WriteInfo();
        }

        public ChapterCfg? GetChapterCfg(int chapterId) => manager.LvCfg?.Find(chapter => chapter.chapterID == chapterId);
        public LevelCfg? GetLvCfg(ChapterCfg cfg, int levelId) => cfg.levels.Find(level => level.levelID == levelId);

        public LevelCfg? GetLvCfg(int chapterId, int levelId) =>
            manager.LvCfg?.Where(chapter => chapter.chapterID == chapterId).SelectMany(chapter => chapter.levels)
                .FirstOrDefault(level => level.levelID == levelId);

        /// <summary>The case after the given one; both are null after the last.</summary>
        public (ChapterCfg? Chapter, LevelCfg? Level) GetNxtCfg(int chapterId, int levelId) =>
        (
            from chapter in manager.LvCfg ?? []
            from level in chapter.levels
            where chapter.chapterID > chapterId || (chapter.chapterID == chapterId && level.levelID > levelId)
            select (chapter, level)
        ).FirstOrDefault();

        public NormalLevelInfo? GetLvInfo(string assetName) =>
            manager.LvInfo?.infos.Find(info => info.levelName.Head() == assetName.Head());

        // A case without a saved record counts as not passed.
        public bool HasNextLevel() =>
            manager.Chapters.Levels.Any(level => manager.GetLvInfo(level.assetName) is not { passLevel: true });

        /// <summary>A case's place among those of all chapters, from 1.</summary>
        public int GetPosIndex(int chapterId, int levelId)
        {
            var position = 1;
            foreach (var chapter in manager.LvCfg?.TakeWhile(chapter => chapter.chapterID <= chapterId) ?? [])
            {
                // With five levels in chapter 1, level 3 of chapter 2 starts from 1 + 5 = 6 and
                // adds the two levels before it, giving 8.
                if (chapter.chapterID == chapterId)
                    return position + chapter.levels.TakeWhile(level => level.levelID < levelId).Count();
                position += chapter.levels.Count;
            }
            return position;
        }

        public void EnterLevelReport(int chapterId, int levelId) =>
            (manager.Chapters.CurChapter, manager.Chapters.CurLevel) = (chapterId, manager.GetPosIndex(chapterId, levelId));

        // Takes a position counted from 0, while CurPos counts from 1.
        public void EnterNextQuestion(int pos) => manager.CurPos = pos + 1;

        public void RefreshShow()
        {
            ShowList(manager.Chapters, true);
            manager.Tutorial?.WaitToContinue = false;
        }

        public void ReleaseList()
        {
            ShowList(manager.Chapters, false);
            manager.Effect.Clear();
        }

        public void SkipCurLevel(bool isAd) => manager.GameWindow?.SkipCurLevel(isAd ? SkipKind.Paid : SkipKind.Free);
        public void BackToMain() => manager.GameWindow?.Hide();
    }

    /// <summary>
    /// Alpha alone would leave the invisible list catching taps, so BlocksRaycasts changes with it.
    /// </summary>
    private static void ShowList(ChapterState state, bool show) =>
        (state.Showing, state.m_CanvasGroup.Alpha, state.m_CanvasGroup.BlocksRaycasts) = (show, show ? 1 : 0, show);
}
