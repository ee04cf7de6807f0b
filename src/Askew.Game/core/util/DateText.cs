using System.Globalization;

namespace Askew.Game;

/// <summary>How dates are stored: year, month, day, hour, minute and second, unpadded, as in "2024-3-5-9-7-3".</summary>
internal static class DateText
{
    public static string Write(DateTime date) => $"{date.Year}-{date.Month}-{date.Day}-{date.Hour}-{date.Minute}-{date.Second}";

    /// <summary>The time of day counts only in a text of exactly six parts. What is no date reads as the minimum date.</summary>
    public static DateTime Read(string text)
    {
        var parts = Array.ConvertAll(text.Split('-'), NumberOrZero);
        try
        {
            return parts switch
            {
                [var year, var month, var day, var hour, var minute, var second] => new(year, month, day, hour, minute, second),
                [var year, var month, var day, ..] => new(year, month, day),
                _ => DateTime.MinValue,
            };
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MinValue;
        }
    }

    private static int NumberOrZero(string part) => int.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0;
}
