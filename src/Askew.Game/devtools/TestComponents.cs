namespace Askew.Game;

/// <summary>Proves that a component starts and that the log works: it writes one line, "35".</summary>
public sealed class Test : Component
{
    private const int Attempts = 4;
    private const int Number = 35;
    private const int Threshold = 9;

    protected override void Start()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (Check(Number))
                return;
        }
    }

    private static bool Check(int number)
    {
        Log.Info($"{number}");
        return number > Threshold;
    }
}

/// <summary>Shows how the member of an enumeration reads in the log: by name, then by number.</summary>
public sealed class EnmuTest : Component
{
    protected override void Start()
    {
        Log.Info($"{TStatic.AREAID.Decode}");
        Log.Info($"{(int)TStatic.AREAID.Decode}");
    }
}

/// <summary>The values that <see cref="EnmuTest"/> is tried on.</summary>
public static class TStatic
{
    public enum AREAID
    {
        Decode = 0,
        FindObj = 1,
    }
}
