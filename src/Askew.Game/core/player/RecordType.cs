namespace Askew.Game;

/// <summary>The player's counters. The numbers are part of the stored keys.</summary>
public enum RecordType
{
    VideoTotal = 100,
    VideoToday = 101,
    InsTotal = 102,
    InsToday = 103,
    LvTotalComplete = 200,
    LvDecodeComplete = 201,
    LvDelComplete = 202,
    LvFindHideComplete = 203,
    LvFindObjComplete = 204,
    LvDifferentComplete = 205,
    LvBigMapComplete = 206,
    LvDifferentPkComplete = 207,
    PropTotalUsed = 300,
    PropGlassUsed = 301,
    PropTimerUsed = 302,
    PropHeartAdd = 401,
    MuseumTaskComplete = 501,
}
