namespace KXDetective;

/// <summary>The detective mode's name for <see cref="Askew.Game.VySingleton{T}"/>.</summary>
public abstract class VySingleton<T> : Askew.Game.VySingleton<T> where T : VySingleton<T>, new();
