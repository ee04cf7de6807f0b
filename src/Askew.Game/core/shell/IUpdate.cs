namespace Askew.Game;

/// <summary>Something the shell calls once a frame while it is registered.</summary>
public interface IUpdate
{
    /// <param name="at">The length of the frame, in seconds.</param>
    void OnUpdate(float at);
}
