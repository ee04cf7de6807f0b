namespace Askew.Game;

/// <summary>Told whenever the player picks a language, while it is registered with the shell.</summary>
public interface OnLangCallback
{
    void OnLangChange();
}
