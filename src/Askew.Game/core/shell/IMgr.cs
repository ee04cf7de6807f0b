namespace Askew.Game;

/// <summary>A service that the <see cref="StartUp"/> brings up, once, when its turn has come.</summary>
public interface IMgr
{
    void Init();
}
