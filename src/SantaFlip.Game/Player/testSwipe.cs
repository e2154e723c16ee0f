/*
 * Measures how far the first touch has moved at each fixed step and logs Left or Right once the
 * drag is longer than 120 and mostly horizontal. TouchReset then starts the measurement over.
 */
using System.Globalization;
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>A second diagnostic swipe reader with a long threshold; logs horizontal swipes only. Test track only.</summary>
public sealed class testSwipe : Behaviour
{
    public Vector2 StartTouch;
    public Vector2 swipeDelta;
    public bool isDraging;

    protected override void OnFixedStep()
    {
        int count = Input.TouchCount;
        if (count > 0)
        {
            var phase = Input.GetTouch(0).Phase;
            if (phase == TouchPhase.Began)
            {
                StartTouch = Input.GetTouch(0).Position;
                isDraging = true;
            }
            else if (phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                TouchReset();
            }
        }
        if (isDraging && count > 0) swipeDelta = Input.GetTouch(0).Position - StartTouch;
        // Length is tested before direction, so a long vertical drag logs no direction yet still
        // resets: (50, -130) is about 139 long.
        if (swipeDelta.Length() <= 120f) return;
        if (MathF.Abs(swipeDelta.X) > MathF.Abs(swipeDelta.Y)) Log.Debug(swipeDelta.X < 0f ? "Left" : "Right");
        TouchReset();
    }

    public void TouchReset()
    {
        Log.Debug(Input.TouchCount.ToString(CultureInfo.InvariantCulture));
        // While a touch remains, isDraging is kept and measuring restarts from its present
        // position, so one long drag can log several times.
        if (Input.TouchCount > 0)
        {
            StartTouch = Input.GetTouch(0).Position;
            swipeDelta = Vector2.Zero;
        }
        else
        {
            isDraging = false;
            swipeDelta = Vector2.Zero;
            StartTouch = Vector2.Zero;
        }
    }
}
