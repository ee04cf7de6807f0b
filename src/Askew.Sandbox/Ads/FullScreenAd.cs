/*
 * Shows a test ad as a sheet and reports through a callback whether its reward was earned. Show
 * puts the component on the sheet's node, adds the moving picture, and then either a countdown
 * with its two buttons or a line of text with a Continue button. Update drives the balls and the
 * countdown from the time since the component was made, and closing the sheet reads the state the
 * countdown last reached.
 */
using static Askew.Sandbox.Widgets;

namespace Askew.Sandbox;

/// <summary>
/// A test ad that takes the whole screen. An interstitial can be closed at once; a rewarded video counts down, and pays
/// only if it is still open at the end. It goes by the machine's clock, since the game's time stands still.
/// </summary>
internal sealed class FullScreenAd : Component
{
    public const string VideoTitle = "Rewarded video", InterstitialTitle = "Interstitial";
    public const string Skip = "Close without reward", Claim = "Claim reward", Continue = "Continue";

    private const float VideoSeconds = 5;
    private const float BallSize = 96, BounceHeight = 150, BouncesPerSecond = 1.3f;

    private readonly TimeSpan _start = Time.Uptime;
    private readonly Node[] _balls = [Ball(Tones.Amber), Ball(Tones.Accent), Ball(Tones.Mint)];
    private Countdown? _countdown;

    private float Elapsed => (float)(Time.Uptime - _start).TotalSeconds;

    /// <param name="isRewarded">Whether it is a rewarded video.</param>
    /// <param name="closed">Told whether the reward was earned.</param>
    public static void Show(bool isRewarded, Action<bool> closed) => Sheet.Open(
        isRewarded ? VideoTitle : InterstitialTitle,
        sheet =>
        {
            var ad = sheet.Node.Add<FullScreenAd>();
            sheet.MakeAd();
            sheet.Add(ad.Picture());
            if (isRewarded)
                ad._countdown = new Countdown(sheet);
            else
                sheet.Add(Paragraph("A full-screen ad would play here."), PrimaryButton(Continue, sheet.Close));
            // An interstitial has no countdown, so the pattern fails on null and reports no
            // reward.
            sheet.Closed = () => closed(ad._countdown is { IsOver: true });
        });

    protected override void Update()
    {
        for (var i = 0; i < _balls.Length; i++)
        {
            // Each ball trails the one before it by a fifth of a bounce. Abs folds the sine into
            // hops from 0 to 1, and taking off 0.5 below centres them, so a ball travels between
            // -75 and 75.
            var lift = MathF.Abs(MathF.Sin((Elapsed * BouncesPerSecond - i / 5f) * MathF.PI));
            _balls[i].AnchoredPosition = new Vector2((i - 1) * BallSize * 1.6f, (lift - 0.5f) * BounceHeight);
        }
        _countdown?.Show(Elapsed);
    }

    private static Node Ball(Color color) => Box(color, new Vector2(BallSize), radius: BallSize);

    private Node Picture() => Adopt(Box(Tones.Slate, new Vector2(InnerWidth, 460)), _balls);

    private sealed class Countdown
    {
        private const float BarHeight = 20;

        private readonly ProgressBar _bar;
        private readonly Node _status = Paragraph("");
        private readonly Node _skip;
        private readonly Node _claim;
        /// <summary>
        /// Starts at a count that cannot occur, so that the constructor's call to Show gets past
        /// the early return and sets the text and buttons.
        /// </summary>
        private int _secondsLeft = -1;

        public Countdown(Sheet sheet)
        {
            var fill = Stretch(Box(Tones.Accent, Vector2.Zero));
            _bar = Adopt(Box(Tones.Mist, new Vector2(InnerWidth, BarHeight)), fill).Add(new ProgressBar { Fill = fill });
            (_skip, _claim) = (QuietButton(Skip, sheet.Close), PrimaryButton(Claim, sheet.Close));
            sheet.Add(_bar.Node, _status, _skip, _claim);
            Show(elapsed: 0);
        }

        public bool IsOver => _secondsLeft == 0;

        public void Show(float elapsed)
        {
            _bar.Value = elapsed / VideoSeconds;
            // Rounding up holds the count at 1 until the full time is gone: 4.2 s elapsed leaves
            // 0.8, shown as 1. Past 5 s, Max keeps it at 0.
            var secondsLeft = (int)MathF.Ceiling(Math.Max(0, VideoSeconds - elapsed));
            if (secondsLeft == _secondsLeft)
                return;
            // Stored before the lines below, since IsOver reads it.
            _secondsLeft = secondsLeft;
            _status.Require<Label>().Text = IsOver ? "Reward earned!" : $"Reward in {secondsLeft} s";
            (_skip.Active, _claim.Active) = (!IsOver, IsOver);
        }
    }
}
