/*
 * Measures the first touch's drag on each physics step and logs a word once it is longer than
 * swpMagnt. OnFixedStep measures from StartTouch; TouchReset ends the drag when no touch is left,
 * and TouchReset1 moves its start to the finger's present position.
 */
using System.Numerics;
using SantaFlip.Engine.Input;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.Player;

/// <summary>A diagnostic swipe reader: logs the direction words and does nothing else. Test track only.</summary>
public sealed class SwipeTouchControl : Behaviour
{
    public Vector2 StartTouch;
    public Vector2 swipeDelta;
    public bool isDraging;
    public bool cntrlOn = true;
    /// <summary>The swipe threshold in pixels.</summary>
    public float swpMagnt = 15f;

    public void TouchReset()
    {
        isDraging = false;
        swipeDelta = Vector2.Zero;
        StartTouch = Vector2.Zero;
    }

    public void TouchReset1()
    {
        if (Input.TouchCount == 0) return;
        StartTouch = Input.GetTouch(0).Position;
        swipeDelta = Vector2.Zero;
    }

    protected override void OnFixedStep()
    {
        if (!cntrlOn) return;
        int count = Input.TouchCount;
        if (count > 0 && !isDraging && Input.GetTouch(0).Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
        {
            isDraging = true;
            StartTouch = Input.GetTouch(0).Position;
        }
        // Clearing before the length test leaves a zero delta, so a lifted finger logs nothing.
        if (count == 0 && isDraging) TouchReset();
        if (isDraging && count > 0) swipeDelta = Input.GetTouch(0).Position - StartTouch;
        if (swipeDelta.Length() <= swpMagnt) return;
        float ax = MathF.Abs(swipeDelta.X), ay = MathF.Abs(swipeDelta.Y);
        if (ax > ay) Log.Debug(swipeDelta.X < 0f ? "Left" : "Right");
        else if (ax < ay) Log.Debug(swipeDelta.Y < 0f ? "Down" : "Up");
        // isDraging stays true, so at a threshold of 15 one long drag logs again after each
        // further stretch over 15 pixels. An exact diagonal restarts too, without a word.
        TouchReset1();
    }
}
