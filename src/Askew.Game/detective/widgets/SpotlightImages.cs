namespace KXDetective;

/// <summary>The detective mode's name for <see cref="Askew.Game.BaseImage"/>.</summary>
public class BaseImage : Askew.Game.BaseImage;

/// <summary>The detective mode's name for <see cref="Askew.Game.HollowOutImage"/>.</summary>
public sealed class HollowOutImage : Askew.Game.HollowOutImage;
