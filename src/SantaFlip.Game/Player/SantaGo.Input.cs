/*
 * Turns touch drags, keys and stick flicks into slides, flips and jumps, or into answers to a
 * waiting tutorial prompt. Swipes measures a drag from its anchor and hands a direction to
 * Dispatch, while OnFrame reads keys and stick and calls Dispatch only when the prompt asks for
 * that direction. Answering a prompt swaps its panel for the game's, unfreezes Santa and leaves
 * control off, except at the last swipe stage. Presses that come too early go to the input buffer.
 */
using System.Numerics;
using SantaFlip.Engine.Input;

namespace SantaFlip.Game.Player;

public partial class SantaGo
{
    /// <summary>A drag longer than this many pixels (strictly) is a swipe.</summary>
    public const float SwipeThreshold = 20f;

    /// <summary>Ends the drag.</summary>
    public void TouchReset()
    {
        isDraging = false;
        swipeDelta = Vector2.Zero;
        StartTouch = Vector2.Zero;
    }

    /// <summary>Anchors the drag again at the finger, so one long drag gives several swipes.</summary>
    public void TouchReset1()
    {
        if (Input.TouchCount == 0) return;
        StartTouch = Input.GetTouch(0).Position;
        swipeDelta = Vector2.Zero;
    }

    private void Swipes()
    {
        int count = Input.TouchCount;
        // Moved and Stationary count too, so a finger already down still starts a drag, anchored
        // where it is now.
        if (count > 0 && !isDraging)
        {
            var phase = Input.GetTouch(0).Phase;
            if (phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary)
            {
                isDraging = true;
                StartTouch = Input.GetTouch(0).Position;
            }
        }
        // Zeroes the delta as well, so a lifted finger cannot pass the length check below.
        if (count == 0 && isDraging) TouchReset();
        if (isDraging && count > 0) swipeDelta = Input.GetTouch(0).Position - StartTouch;
        if (swipeDelta.Length() <= SwipeThreshold) return;

        float ax = MathF.Abs(swipeDelta.X), ay = MathF.Abs(swipeDelta.Y);
        var dir = SwipeDirection.None;
        // The longer axis wins: (30, -25) is Right, (10, -25) is Down. An exact diagonal gives
        // None and no command.
        if (ax > ay) dir = swipeDelta.X < 0f ? SwipeDirection.Left : SwipeDirection.Right;
        else if (ax < ay) dir = swipeDelta.Y < 0f ? SwipeDirection.Down : SwipeDirection.Up;
        if (dir != SwipeDirection.None) Log.Debug(PlayerControls.Word(dir));
        Dispatch(dir, fromKey: false);
        // Without a new anchor the same drag would count as a new swipe on the next call.
        TouchReset1();
    }

    /// <summary>
    /// A swipe's command in normal play, or the answer to a waiting tutorial prompt. Keys come here
    /// only with a direction the waiting prompt asks for; otherwise they call their command directly.
    /// </summary>
    private void Dispatch(SwipeDirection dir, bool fromKey)
    {
        int stage = tootor;
        var prompt = TutorialStage.PromptAt(stage);
        // While a tutorial stage is set, a swipe does nothing here; only the direction its prompt
        // wants has an effect, below.
        if (stage == TutorialStage.None && !fromKey)
        {
            if (dir == SwipeDirection.Right) slide();
            else if (dir == SwipeDirection.Down) AskFlip();
            else if (dir == SwipeDirection.Up)
            {
                // Tested before Jumpp, which zeroes jmp: tested afterwards, a jump just made would
                // look refused and be kept for a second one.
                if (!CanJump) KeepJump();
                Jumpp();
            }
        }
        switch (dir)
        {
            case SwipeDirection.Right when prompt == TutorialPrompt.Slide:
                ShowPrompt(tutrMang?.SlideUI, false);
                ShowPrompt(tutrMang?.GameUI, true);
                UNPausedGame();
                // Has to follow UNPausedGame, which may turn control back on.
                cntrlOn = false;
                break;
            case SwipeDirection.Down when prompt == TutorialPrompt.Flip:
                ShowPrompt(tutrMang?.ChangeUI, false);
                ShowPrompt(tutrMang?.GameUI, true);
                UNPausedGame();
                cntrlOn = false;
                if (stage == TutorialStage.LastSwipe)
                {
                    cntrlOn = true;
                    tootor = TutorialStage.None;
                }
                break;
            case SwipeDirection.Up when prompt == TutorialPrompt.Jump:
                ShowPrompt(tutrMang?.JumpUI, false);
                ShowPrompt(tutrMang?.GameUI, true);
                // Takes the sign too, so a scripted jump from the ceiling also pushes away from
                // it.
                jumpQTE = jumpSpeed;
                UNPausedGame();
                cntrlOn = false;
                break;
        }
    }

    /// <summary>The direction a waiting tutorial prompt accepts, or None.</summary>
    private SwipeDirection PromptDirection() => TutorialStage.PromptAt(tootor) switch
    {
        TutorialPrompt.Slide => SwipeDirection.Right,
        TutorialPrompt.Flip => SwipeDirection.Down,
        TutorialPrompt.Jump => SwipeDirection.Up,
        _ => SwipeDirection.None,
    };

    protected override void OnFrame()
    {
        if (!cntrlOn)
        {
            // The stick must come back to rest before it flicks again, even across a pause of input.
            PlayerControls.Flick(Input, ref sticks);
            return;
        }
        var flick = PlayerControls.Flick(Input, ref sticks);
        var controls = Controls;
        bool right = controls.Pressed(Input, PlayerAction.Slide) || flick == SwipeDirection.Right;
        bool down = controls.Pressed(Input, PlayerAction.Flip) || flick == SwipeDirection.Down;
        bool up = controls.Pressed(Input, PlayerAction.Jump) || flick == SwipeDirection.Up;
        // Unlike swipes, keys the prompt does not ask for still run their normal command.
        var asked = PromptDirection();
        if (right)
        {
            if (asked == SwipeDirection.Right) Dispatch(SwipeDirection.Right, fromKey: true);
            else slide();
        }
        // Control is read again because answering a slide prompt just above turns it off, and the
        // same frame must not then flip or jump.
        if (down && cntrlOn)
        {
            if (asked == SwipeDirection.Down) Dispatch(SwipeDirection.Down, fromKey: true);
            else AskFlip();
        }
        if (up && cntrlOn)
        {
            // A key jump is only flagged in jmnyt, which Jumpp clears when it jumps; a swipe calls
            // Jumpp at once.
            if (asked == SwipeDirection.Up) Dispatch(SwipeDirection.Up, fromKey: true);
            else if (!sld && jmp > SantaTuning.JumpKeyGate && !death && grndOk) jmnyt = true;
            else KeepJump();
        }
    }

    private static void ShowPrompt(Engine.Objects.GameObject? panel, bool on) => panel?.SetActive(on);
}
