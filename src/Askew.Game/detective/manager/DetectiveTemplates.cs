using Askew.Game.Triggers;
using static Askew.Game.Shapes;

namespace KXDetective;

/// <summary>The detective mode's part of the first scene, and the templates that it makes its screens from.</summary>
internal static class DetectiveTemplates
{
    public const string Art = "Art/Detective/";

    /// <summary>The layer of the canvas in which cases are played.</summary>
    public static Node Layer(Node canvas, out DetectiveManager manager)
    {
        Register(CaseTemplate.Build);
        Register(CaseTutorialTemplate.Build);
        Register(() => Page.Create<DetectivePage>(parent: null));
        Register(EffectTemplates.Stars<MoveAnim>);
        Register(EffectTemplates.Stars<BoomAnim>);
        Register(ChapterTemplates.BuildGameOver);
        Register(ChapterTemplates.BuildGift);
        Register(ChapterTemplates.BuildModule);
        Register(ChapterTemplates.BuildLevel);
        Register(ChapterTemplates.BuildLast);

        manager = new DetectiveManager
        {
            CanvasTf = canvas,
            m_Bgm = Sound("bgm_detective"),
            m_FindItemClip = Sound("found"),
            m_ErrorSound = Sound("wrong"),
            m_ReachTargetClip = Sound("ding"),
            m_GlassUseClip = Sound("sparkle"),
        };
        return Group(
            Group().Named("LevelList")
                .Has(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, out manager.Chapters.m_CanvasGroup),
            Group().Named("GameUIRoot").As(out manager.GameUIRoot),
            Group().Named(nameof(DetectiveManager)).Has(manager)).Named(ResourcesUtils.ModeName);
    }

    public static AudioClip Sound(string name) => Resources.Require<AudioClip>(AudioManager.audioResPath + name);

    /// <summary>Inspector Fig's head, looking about.</summary>
    public static Node Inspector() => Looping("Detective/inspector", "idle");

    /// <summary>The text of a string id, which follows the language.</summary>
    public static Node Localised(TextStyle style, string id) =>
        Texts.Text(style, out _).Named(id).Has(new TextFix { m_ResName = id });

    /// <summary>A sheet of one colour over its whole parent. Even a clear one swallows touches.</summary>
    public static Node Sheet(string name, Color color) => new Node(name).Filling().Has(new Image { Color = color });

    private static void Register<T>(Func<T> build) where T : Component =>
        Resources.Register(ResourcesUtils.PrefabPath + typeof(T).Name, () => build().Node);
}
