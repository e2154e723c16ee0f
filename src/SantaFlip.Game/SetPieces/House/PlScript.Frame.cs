/*
 * Moves Santa once per frame: free walking along x while dontmove is false, and scripted
 * approaches in depth while an action runs. The methods in PlScript.Actions set the lerppodsteny
 * flags, and Approach eases the position towards its target until a flag clears. Button presses
 * arrive as flags that CheckInputButtons consumes.
 */
using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Game.SetPieces.House;

public sealed partial class PlScript
{
    protected override void OnFrame()
    {
        float dt = Time.DeltaTime;
        // While dontmove is set, move keeps its last value, so the actions zero it when they take
        // control; otherwise Santa would go on sliding.
        if (!dontmove) move = new Vector3(os, 0f, 0f);
        SetPosition(Transform.Position + move * (dt * speedPl));
        SetAnim("walk", os != 0f && !dontmove);
        if (!dontmove) Turn(dt);
        // Runs before Approach, so a walk to the wall begun by this press takes its first step in
        // the same frame.
        CheckInputButtons();
        Approach();
    }

    private void Turn(float dt)
    {
        // Eases towards 180 for left and 0 for right; at dt 0.02 a turn from 0 to 180 first
        // reaches 25.2. The cap at 1 prevents overshoot on a long frame.
        float yaw = Transform.LocalEulerAngles.Y;
        if (os < 0f) yaw = Mathx.Lerp(yaw, 180f, MathF.Min(1f, dt * 7f));
        else if (os > 0f) yaw = Mathx.Lerp(yaw, 0f, MathF.Min(1f, dt * 7f));
        Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    private void CheckInputButtons()
    {
        if (_clockPressed)
        {
            // Cleared before acting, so a press the action refuses is dropped, not retried.
            _clockPressed = false;
            if (Clock) ClockAnim();
            if (Vaza) VazaAnim();
        }
        if (_podstenyPressed)
        {
            _podstenyPressed = false;
            if (L && R) OpenCloseShkaf();
            else Podsteny();
        }
    }

    // Each approach ends (snapping) before it would move again; the fractions are per frame.
    private void Approach()
    {
        var p = Transform.Position;
        if (lerppodstenyShkaf)
        {
            var target = new Vector3(_spotX, p.Y, lerpPos);
            if (p.Z > lerpPos - 0.2f)
            {
                SetPosition(target);
                lerppodstenyShkaf = false;
            }
            else SetPosition(Vector3.Lerp(p, target, 0.07f));
            p = Transform.Position;
        }
        if (lerppodsteny)
        {
            if (p.Z > 1.53f)
            {
                SetPosition(new Vector3(p.X, p.Y, WallZ));
                lerppodsteny = false;
            }
            else SetPosition(Vector3.Lerp(p, new Vector3(p.X, p.Y, WallZ), 0.07f));
            p = Transform.Position;
        }
        if (lerppodsteny2)
        {
            // Easing alone never quite reaches 0, since a step leaves 0.965 of the depth, hence
            // the snap below 0.1. Arrival also gives walking back.
            if (p.Z < 0.1f)
            {
                SetPosition(new Vector3(p.X, p.Y, 0f));
                lerppodsteny2 = false;
                dontmove = false;
            }
            else SetPosition(Vector3.Lerp(p, new Vector3(p.X, p.Y, 0f), 0.035f));
            p = Transform.Position;
        }
        if (lerppodsteny3)
        {
            var target = new Vector3(_spotX, p.Y, lerpPos);
            if (p.Z > lerpPos - 0.2f)
            {
                SetPosition(target);
                lerppodsteny3 = false;
                // Makes Hidden true from arrival until ToWindow turns Santa back.
                _atWindow = true;
            }
            else SetPosition(Vector3.Lerp(p, target, 0.025f));
            p = Transform.Position;
        }
        if (lerppodsteny4)
        {
            if (p.Z < 0.1f)
            {
                SetPosition(new Vector3(p.X, p.Y, 0f));
                // dontmove stays set here; ToWindow releases it after its own wait.
                lerppodsteny4 = false;
            }
            else SetPosition(Vector3.Lerp(p, new Vector3(p.X, p.Y, 0f), 0.018f));
        }
    }

    private void SetPosition(Vector3 p)
    {
        if (rb != null) rb.MovePosition(p);
        else Transform.Position = p;
    }
}
