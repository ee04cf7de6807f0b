namespace KXDetective;

/// <summary>Something the <see cref="DetectiveManager"/> calls once a frame while it is registered.</summary>
public interface IUpdate : Askew.Game.IUpdate;
