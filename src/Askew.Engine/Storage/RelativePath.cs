namespace Askew.Engine;

/// <summary>Keeps names that come from data inside the folder they are meant for.</summary>
internal static class RelativePath
{
    public static bool StaysInside(string name) =>
        !name.StartsWith('/') && !name.AsSpan().ContainsAny('\\', ':', '\0') && !name.Split('/').Any(IsParentStep);

    /// <summary>Throws for a name that would lead elsewhere.</summary>
    public static string Join(string root, string name) =>
        StaysInside(name) ? $"{root}/{name}" : throw new IOException($"'{name}' leads out of its folder.");

    // Windows drops trailing blanks and dots from a step, so ".. " leads up as well.
    private static bool IsParentStep(string step) =>
        step.StartsWith("..", StringComparison.Ordinal) && step.TrimEnd('.', ' ') == "";
}
