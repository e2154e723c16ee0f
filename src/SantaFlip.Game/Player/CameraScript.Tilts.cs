using System.Numerics;
using SantaFlip.Engine.Math;

namespace SantaFlip.Game.Player;

public sealed partial class CameraScript
{
    /// <summary>One tilt: about which axis (0 pitch, 1 yaw), which way, how near its target counts as there, and whether it comes back by itself.</summary>
    private readonly record struct TiltShape(int Axis, float Degrees, float Arrive, bool ReturnsAlone);

    /// <summary>Indexed by <see cref="CameraTilt"/>; each eases out at 0.4 a step and back within 0.2 degrees.</summary>
    private static readonly TiltShape[] Tilts =
    {
        new(0, -1f, 0.02f, true),
        new(0, 1f, 0.1f, true),
        new(1, 1f, 0.2f, false),
    };

    private const float TiltFactor = 0.4f;
    private const float BackArrive = 0.2f;

    private ref bool Requested(CameraTilt k)
    {
        switch (k)
        {
            case CameraTilt.FlipToCeiling: return ref upRot;
            case CameraTilt.FlipToFloor: return ref upRot3;
            default: return ref upRotSlide1;
        }
    }

    private ref bool Prepared(CameraTilt k)
    {
        switch (k)
        {
            case CameraTilt.FlipToCeiling: return ref go1;
            case CameraTilt.FlipToFloor: return ref go2;
            default: return ref goSlide1;
        }
    }

    private ref bool Returning(CameraTilt k)
    {
        switch (k)
        {
            case CameraTilt.FlipToCeiling: return ref upRot1;
            case CameraTilt.FlipToFloor: return ref upRot4;
            default: return ref upRotSlide2;
        }
    }

    private ref Quaternion Target(CameraTilt k)
    {
        switch (k)
        {
            case CameraTilt.FlipToCeiling: return ref rrr1;
            case CameraTilt.FlipToFloor: return ref rrr2;
            default: return ref rrrSlide1;
        }
    }

    /// <summary>The tilt out toward its target, then its way back to where it began. The tilts share <c>rotStart</c>.</summary>
    private void StepTilt(CameraTilt k, bool still)
    {
        var shape = Tilts[(int)k];
        var t = Transform;
        if (still)
        {
            HoldStill(k);
            return;
        }
        ref bool requested = ref Requested(k);
        if (requested)
        {
            ref bool prepared = ref Prepared(k);
            ref var target = ref Target(k);
            if (!prepared)
            {
                Sway(false);
                rotStart = t.EulerAngles;
                var e = rotStart;
                if (shape.Axis == 0) e.X += shape.Degrees;
                else e.Y += shape.Degrees;
                target = Rotations.Euler(e);
                prepared = true;
            }
            t.Rotation = Rotations.Slerp(t.Rotation, target, TiltFactor);
            // Compared as turns from the target, so a pitch or yaw near 0/360 reads straight.
            float past = Mathx.DeltaAngle(Axis(Rotations.ToEuler(target), shape.Axis), Axis(t.EulerAngles, shape.Axis)) * MathF.Sign(shape.Degrees);
            if (past >= -shape.Arrive)
            {
                prepared = false;
                requested = false;
                if (shape.ReturnsAlone) Returning(k) = true;
            }
        }
        ref bool returning = ref Returning(k);
        if (returning)
        {
            t.Rotation = Rotations.Slerp(t.Rotation, Rotations.Euler(rotStart), TiltFactor);
            float left = Mathx.DeltaAngle(Axis(rotStart, shape.Axis), Axis(t.EulerAngles, shape.Axis)) * MathF.Sign(shape.Degrees);
            if (left <= BackArrive)
            {
                t.Rotation = Rotations.Euler(rotStart);
                Sway(true);
                returning = false;
            }
        }
    }

    // Reduced motion: a tilt asked for is let go at once, and one under way goes straight back to where it began.
    private void HoldStill(CameraTilt k)
    {
        ref bool requested = ref Requested(k);
        ref bool prepared = ref Prepared(k);
        ref bool returning = ref Returning(k);
        if (prepared || returning) Transform.Rotation = Rotations.Euler(rotStart);
        requested = prepared = returning = false;
    }

    private static float Axis(Vector3 euler, int axis) => axis == 0 ? euler.X : euler.Y;
}
