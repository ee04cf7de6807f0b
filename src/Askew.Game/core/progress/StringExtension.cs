namespace KXDetective;

/// <summary>Operations on asset names, and two small helpers of the detective mode.</summary>
public static class StringExtension
{
    private const int ChapterType = 10;

    /// <summary>The text before the first '_'; all of it when there is none.</summary>
    public static string Head(this string str) => str.IndexOf('_') is var end and >= 0 ? str[..end] : str;

    public static string HeadForSort(this string str, int gameType) =>
        gameType == ChapterType ? str.Head().Replace("CP", "10") : str.Head();

    /// <summary>Whether both texts are the same up to their first separator.</summary>
    public static bool EqualsFirst(this string str, string target, params char[] separator) =>
        str.Split(separator)[0] == target.Split(separator)[0];

    /// <summary>The items of the first list that are not in the second, with order and repeats kept.</summary>
    public static List<int> Filter(this List<int> list1, List<int> list2) => list1.FindAll(item => !list2.Contains(item));

    public static void CheckSetActive(this Node obj, bool show) => obj.Active = show;
}
