namespace Askew.Tests.Triggers;

/// <summary>Compares positions that have been through screen and world space.</summary>
internal static class Near
{
    public static void Equal(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");
}
