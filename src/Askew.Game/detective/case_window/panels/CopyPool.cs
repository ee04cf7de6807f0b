namespace KXDetective;

/// <summary>Pools whose members are copies of a hidden piece of a template, made beside it.</summary>
internal static class CopyPool
{
    public static EffectPool<T> Of<T>(T template, Predicate<T> isFree) where T : Component =>
        new(() => template.Node.Copy(template.Node.Parent).Require<T>(), isFree);

    /// <summary>A member is free while it is hidden.</summary>
    public static EffectPool<T> Of<T>(T template) where T : Component => Of(template, item => !item.Node.Active);

    public static T TakeShown<T>(this EffectPool<T> pool) where T : Component
    {
        var item = pool.Take();
        item.Node.Show();
        return item;
    }
}
