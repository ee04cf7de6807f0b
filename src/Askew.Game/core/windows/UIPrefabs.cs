namespace Askew.Game;

/// <summary>
/// The templates of the user interface. Each builds a fresh tree outside the scene and returns the component at its
/// root, which wakes when the tree is given a parent.
/// </summary>
internal static class UIPrefabs
{
    public static void RegisterAll()
    {
        // The way in
        Add(SplashTemplate.Build);
        Add(LoadingTemplate.Build);
        Add(SaveUnreadableTemplate.Build);

        // The menu and its dialogs
        Add(MenuTemplate.Build);
        Add(SettingTemplate.Build);
        Add(SettingTemplate.BuildLanguage);
        Add(AdUnlockTemplate.Build);
        Add(NetworkTemplate.Build);
        Add(ExitTemplate.Build);

        // The store
        Add(ShopTemplate.Build);
        Add(OfferTemplates.BuildNewGift);
        Add(OfferTemplates.BuildLimitPackage);
        Add(OfferTemplates.BuildVipPackage);
        Add(GiftTemplates.BuildVipGift);
        Add(GiftTemplates.BuildReward);
        Add(QuestionTemplate.Build);
        Resources.Register(nameof(PaymentLimit.PaymentLimitWindow), PaymentLimit.PaymentLimitTemplate.Build);

        // Levels
        Add(LevelTemplate.Build);
        Add(LevelTemplate.BuildOlder);
        Add(LevelTemplate.BuildPage);

        // Pop-ups over a level
        Add(SuccessTemplate.Build);
        Add(FailedTemplate.Build);
        Add(AddTimeTemplate.Build);
        Add(SkipTemplate.Build);
        Add(AddGlassTemplate.Build);
        Add(PauseTemplate.Build);
        Add(UsePropTemplate.Build);
        Add(HintTemplates.BuildList);
        Add(HintTemplates.BuildShort);

        // Tutorials
        Add(TutorialTemplate.Build);

        // Developer tools
        Add(DebugTemplate.Build);
        Add(TipTemplate.Build);
    }

    /// <summary>Registers a template under the name of its root component's class, such as "UISplash".</summary>
    public static void Add<T>(Func<T> build) where T : Component =>
        Resources.Register(UIResourceDefine.UIPrefabPath + typeof(T).Name, () => build().Node);
}
