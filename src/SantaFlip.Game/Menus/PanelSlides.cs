using System.Numerics;
using System.Runtime.CompilerServices;
using SantaFlip.Engine.Math;
using SantaFlip.Engine.UI;

namespace SantaFlip.Game.Menus;

/// <summary>
/// The slides of one controller's panels as one machine: a table of slide kinds (<see cref="SlideRule"/>,
/// one per value of <typeparamref name="TKind"/>, in the order the frame steps them), the kinds
/// running now, and the clock, length and four markers they all share. Every slide moves its panels
/// by one fraction, clamp01((now - start) × speed ÷ length), from where they stood to their ends;
/// starting one takes the shared markers over from any slide still running, which then follows
/// them too. When a slide's arrival test passes, its panels are put exactly on their ends, it stops
/// and its rule's arrival runs.
/// </summary>
/// <typeparam name="TKind">The controller's slide kinds, numbered 0, 1, 2 … in step order.</typeparam>
public sealed class PanelSlides<TKind> where TKind : struct, Enum
{
    private readonly SlideRule[] _rules;
    private readonly bool[] _running;
    private readonly bool _missingPanelAtOrigin;

    /// <param name="rules">One rule per kind, indexed by the kind's number.</param>
    /// <param name="missingPanelAtOrigin">
    /// A slide started with a panel missing records that panel's markers as (0, 0) to its end (the
    /// main menu's way); otherwise a missing panel leaves its markers as they were (the level's).
    /// </param>
    public PanelSlides(SlideRule[] rules, bool missingPanelAtOrigin)
    {
        if (rules.Length != Enum.GetValues<TKind>().Length) throw new ArgumentException("one rule per slide kind", nameof(rules));
        _rules = rules;
        _running = new bool[rules.Length];
        _missingPanelAtOrigin = missingPanelAtOrigin;
    }

    /// <summary>Game second at which the running slide started.</summary>
    public float StartTime { get; private set; }

    /// <summary>Length of the running slide, in canvas units.</summary>
    public float Length { get; private set; }

    /// <summary>Start and end of the first panel's way (z always 0).</summary>
    public Vector3 FirstStart { get; private set; }

    /// <inheritdoc cref="FirstStart"/>
    public Vector3 FirstEnd { get; private set; }

    /// <summary>Start and end of the second panel's way (z always 0).</summary>
    public Vector3 SecondStart { get; private set; }

    /// <inheritdoc cref="SecondStart"/>
    public Vector3 SecondEnd { get; private set; }

    /// <summary>True while a slide of this kind runs.</summary>
    public bool IsRunning(TKind kind) => _running[Index(kind)];

    /// <summary>True while any slide runs.</summary>
    public bool AnyRunning
    {
        get
        {
            for (int i = 0; i < _running.Length; i++)
                if (_running[i]) return true;
            return false;
        }
    }

    /// <summary>Stops a slide where its panels are; its arrival never runs.</summary>
    public void Stop(TKind kind) => _running[Index(kind)] = false;

    /// <summary>Starts a slide from where its panels stand now.</summary>
    /// <param name="now">The game clock, seconds.</param>
    public void Start(TKind kind, float now)
    {
        var rule = _rules[Index(kind)];
        StartTime = now;
        var first = rule.First();
        if (first != null || _missingPanelAtOrigin)
        {
            FirstStart = At(first);
            FirstEnd = new Vector3(rule.FirstEnd(), 0f);
        }
        var second = rule.Second?.Invoke();
        if (second != null || _missingPanelAtOrigin)
        {
            SecondStart = At(second);
            SecondEnd = new Vector3(rule.SecondEnd?.Invoke() ?? Vector2.Zero, 0f);
        }
        Length = rule.LengthOnSecond && second != null
            ? Vector3.Distance(SecondStart, SecondEnd)
            : Vector3.Distance(FirstStart, FirstEnd);
        _running[Index(kind)] = true;
    }

    /// <summary>The shared fraction, 0 to 1; a slide of no length has already arrived.</summary>
    /// <param name="now">The game clock, seconds.</param>
    /// <param name="speed">Canvas units per second.</param>
    public float Fraction(float now, float speed) =>
        Length > 0f ? Mathx.Clamp01((now - StartTime) * speed / Length) : 1f;

    /// <summary>Advances every running slide from <paramref name="from"/> to <paramref name="to"/>, in table order.</summary>
    public void Step(TKind from, TKind to, float now, float speed)
    {
        for (int i = Index(from); i <= Index(to); i++)
        {
            if (!_running[i]) continue;
            var rule = _rules[i];
            float t = Fraction(now, speed);
            var first = rule.First();
            var second = rule.Second?.Invoke();
            Place(first, FirstStart, FirstEnd, t);
            Place(second, SecondStart, SecondEnd, t);
            if (!HasArrived(rule.Arrival, first, second)) continue;
            Place(first, FirstStart, FirstEnd, 1f);
            Place(second, SecondStart, SecondEnd, 1f);
            _running[i] = false;
            rule.Arrived?.Invoke();
        }
    }

    private static bool HasArrived(SlideArrival test, RectTransform? first, RectTransform? second)
    {
        var panel = test.OnSecond ? second : first;
        if (panel == null && test.WithoutPanel) return true;
        var at = panel?.AnchoredPosition ?? Vector2.Zero;
        return test.Passes(test.Vertical ? at.Y : at.X);
    }

    private static void Place(RectTransform? panel, Vector3 from, Vector3 to, float t)
    {
        if (panel == null) return;
        // The end exactly, not a sum that lands a hair beside it.
        panel.AnchoredPosition = t >= 1f ? new Vector2(to.X, to.Y) : new Vector2(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t);
    }

    private static Vector3 At(RectTransform? panel) => panel == null ? Vector3.Zero : new Vector3(panel.AnchoredPosition, 0f);

    private static int Index(TKind kind) => Unsafe.As<TKind, int>(ref kind);
}
