namespace Askew.Game;

/// <summary>What a caller tells a window for one showing; each window has its own kind.</summary>
public abstract class BaseWindowContextData;

/// <summary>The options of one showing. There is no navigation stack, so the navigation options are only carried.</summary>
public sealed class ShowWindowData(BaseWindowContextData? contextData = null)
{
    public bool forceResetWindow;
    public bool forceClearBackSeqData;
    public BaseWindowContextData? contextData = contextData;
    public bool executeNavLogic = true;
    public bool checkNavigation;
    public bool ignoreAddNavData;
}
