using SantaFlip.Engine;
using SantaFlip.Game.Player;

namespace SantaFlip.Autoplayer;

/// <summary>
/// The human model's pace with everything that is not running: a panel or prompt is answered
/// 0.6 to 1 s after it shows, a quick-time ring is tapped aiming at the middle of its window, a
/// tile of the board is slid every 0.6 s or so. Real seconds, since a panel may stop the game's clock.
/// </summary>
public sealed partial class Autoplayer
{
    private const float AnswerFrom = 0.6f, AnswerTo = 1.0f;
    private const float SlideEvery = 0.6f, SlideSd = 0.1f;

    private object? _pacedFor;
    private float _pacedSince, _pacedDelay;
    private float _nextSlideAt;
    private long _ringFrom = -1;
    private float _ringShown, _ringLast = -1f;
    private int _ringAt;

    // True once this panel or prompt has been on the screen for the time a person takes to answer it.
    private bool Paced(object shown, World world)
    {
        if (_human == null) return true;
        float t = world.Time.UnscaledSeconds;
        if (!ReferenceEquals(shown, _pacedFor))
        {
            _pacedFor = shown;
            _pacedSince = t;
            _pacedDelay = _gauss.Uniform(AnswerFrom, AnswerTo);
        }
        if (t - _pacedSince < _pacedDelay) return false;
        _pacedFor = null;
        return true;
    }

    // A ring shrinks by its factor each physics step: the tap is aimed at the middle of the steps
    // it is inside the target ring and not yet too small, off by the press's error, and never
    // before the person could have reacted to it appearing.
    private bool RingDue(World world, SantaGo santa, QTEScriptQTE qte)
    {
        // In the tutorial each ring is stopped for a prompt, which is what is answered.
        if (santa.tootor != 0 || qte.firstImg == null || qte.secondImg == null) return false;
        float ring = qte.firstImg.Transform.LocalScale.X, target = qte.secondImg.Transform.LocalScale.X;
        long step = world.Time.FixedStepCount;
        if (_ringFrom < 0 || ring > _ringLast + 1e-4f)
        {
            _ringFrom = step;
            _ringShown = world.Time.UnscaledSeconds;
            float f = Math.Clamp(qte.speedQTE, 0.01f, 1f), scale = ring;
            int first = -1, last = -1;
            for (int k = 0; k < 200 && scale > 0.04f; k++)
            {
                if (scale < target && first < 0) first = k;
                if (scale < target) last = k;
                scale -= scale * f;
            }
            // Real seconds to steps: the ring's steps run at the time scale.
            float perSecond = MathF.Max(world.Time.TimeScale, 0.05f) / RunnerModel.Step;
            float aim = first < 0 ? 0f : (first + last) * 0.5f + _gauss.Next(0f, _human!.TimingSd) * perSecond;
            float react = _gauss.Next(_human!.ReactionMean, _human.ReactionSd) * perSecond;
            _ringAt = (int)MathF.Round(MathF.Max(aim, react));
        }
        _ringLast = ring;
        if (step - _ringFrom < _ringAt) return false;
        _ringFrom = -1;
        _ringLast = -1f;
        return true;
    }

    // The next tile slides a moment after the last one, as a person's hand goes.
    private bool SlideDue(World world, object board)
    {
        if (_human == null) return true;
        float t = world.Time.UnscaledSeconds;
        if (_nextSlideAt <= 0f)
        {
            // The first slide waits for the board to be taken in, as a prompt does.
            if (!Paced(board, world)) return false;
            _nextSlideAt = t;
        }
        if (t < _nextSlideAt) return false;
        _nextSlideAt = t + Math.Clamp(_gauss.Next(SlideEvery, SlideSd), 0.35f, 1.2f);
        return true;
    }
}
