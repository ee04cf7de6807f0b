namespace Askew.Game;

/// <summary>The description of one A/B test.</summary>
public interface IABTestCell
{
    /// <summary>Whether the option is drawn on the device, rather than from the online parameter named by the key.</summary>
    bool IsLocalTest();

    string GetKey();

    /// <summary>The variant that is being tried.</summary>
    string GetTestOption();

    /// <summary>The option of players who take no part.</summary>
    string GetDefOption();

    int OptionCount();
}

/// <summary>A test described by constants. Every one of them defaults to option A.</summary>
public abstract class ABTestCell(string key, bool localTest, int optionCount, string testOption) : IABTestCell
{
    public const string DefOption = ABTestManager.OptionA;

    public bool IsLocalTest() => localTest;
    public string GetKey() => key;
    public string GetTestOption() => testOption;
    public string GetDefOption() => DefOption;
    public int OptionCount() => optionCount;

    protected static string OptionOf(string key) => ABTestManager.GetOption(key, DefOption);

    /// <summary>The level catalogue that goes with an option of a three-way test.</summary>
    protected static string CatalogueFor(string option, string otherwise) =>
        option is ABTestManager.OptionB or ABTestManager.OptionC ? "LevelConfig_" + option : otherwise;
}
