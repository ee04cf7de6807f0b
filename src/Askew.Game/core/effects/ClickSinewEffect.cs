/*
 * Update hands each touch that has just begun to TryPlayAt, which takes a skeleton from the pool,
 * moves it to the touched point and plays it. When the animation completes, ReturnToPool hides the
 * node, and a hidden node is what the pool counts as free. Enable gates only Update, so a direct
 * call to TryPlayAt still plays.
 */
namespace Askew.Game;

/// <summary>Answers every press on the screen with a small skeletal animation and a click.</summary>
public sealed class ClickSinewEffect : Component
{
    public bool Enable = true;

    /// <summary>Where the effects are drawn; without one, on any canvas.</summary>
    public Node? AnimRoot;

    public SkeletonData? SkeletonData;
    public string AnimationName = "animation";

    /// <summary>The playback speed.</summary>
    public float AnimScale = 1;

    public int PoolSize = 3;
    public AudioClip? ClickSound;

    private readonly EffectPool<Skeleton> _pool;
    private AudioSource dialogAudioSr = null!;
    private bool muteSound;

    /// <summary>
    /// Built here because a field initializer cannot refer to the instance method CreateGraphic.
    /// </summary>
    public ClickSinewEffect() => _pool = new(CreateGraphic, static graphic => !graphic.Node.Active);

    /// <summary>
    /// The first result is kept in AnimRoot, so a canvas added later is not picked up.
    /// </summary>
    private Node Root => AnimRoot ??= Scene.Find<Canvas>()?.Node ?? Node;

    /// <summary>
    /// AudioStateChange hears only later switches, so the current mute state is copied here.
    /// </summary>
    public void Init() => muteSound = AudioManager.I.muteSound;

    public void TurnOn() => Enable = true;

    public void TurnOff() => Enable = false;

    public void Toggle() => Enable = !Enable;

    public void AudioStateChange(bool muteMusic, bool muteSound, bool muteShake) => this.muteSound = muteSound;

    public void TryPlayAt(Vector2 screenPos)
    {
        if (SkeletonData is null)
        {
            Debuger.LogWarning("[ClickSinewEffect] SkeletonData 未设置！");
            return;
        }

        var graphic = GetFreeGraphic();
        if (Root.TryScreenToLocal(screenPos, out var local))
            graphic.Node.LocalPosition = local.WithZ();
        PlayGraphic(graphic);
    }

    /// <summary>
    /// PoolSize and ClickSound take effect only here; setting them later changes nothing.
    /// </summary>
    protected override void Awake()
    {
        _pool.Fill(PoolSize);
        dialogAudioSr = Root.Add(new AudioSource { Clip = ClickSound });
    }

    protected override void OnEnable() => AudioManager.I.AddSwitchListener(AudioStateChange);

    protected override void OnDisable() => AudioManager.I.RemoveSwitchListener(AudioStateChange);

    protected override void Update()
    {
        foreach (var touch in Input.Touches)
        {
            if (Enable && touch.Phase == TouchPhase.Began)
                TryPlayAt(touch.Position);
        }
    }

    private static void ReturnToPool(Skeleton graphic)
    {
        graphic.Stop();
        graphic.Color = Color.Clear;
        graphic.Node.Hide();
    }

    private Skeleton CreateGraphic() =>
        new Node("ClickSinewEffect_Item", Root) { Active = false }.Add(new Skeleton { Color = Color.Clear });

    private Skeleton GetFreeGraphic() => _pool.Take();

    private void PlayGraphic(Skeleton graphic)
    {
        (graphic.Data, graphic.Color, graphic.TimeScale) = (SkeletonData, Color.White, AnimScale);
        graphic.Play(AnimationName).OnComplete(() => ReturnToPool(graphic));
        // Until it is shown the graphic still counts as free, so nothing else may take from the
        // pool before this.
        graphic.Node.Show();
        if (!muteSound)
            dialogAudioSr.Play();
    }
}
