using System.Numerics;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Math;

namespace SantaFlip.Game.SetPieces.House;

public sealed partial class PlScript
{
    private float _spotX;
    private int _poses;
    private bool _atWindow;

    /// <summary>Depth past which a Santa on his way to the wall or into a wardrobe is out of the light.</summary>
    public const float ShadowZ = 1f;

    /// <summary>
    /// Our rule for being seen: hidden once well on his way to the wall or into a wardrobe (and
    /// until he sets off back), while striking the clock or vase pose, and while standing at a
    /// window between its curtains.
    /// </summary>
    public bool Hidden => (podsteny && Transform.Position.Z > ShadowZ) || _poses > 0 || _atWindow;

    /// <summary>Goes to the wall, or comes back from it.</summary>
    public void Podsteny()
    {
        if (dontmove && !podsteny) return;
        if (!podsteny)
        {
            if (lerppodsteny2) return;
            dontmove = true;
            move = Vector3.Zero;
            lerppodsteny = true;
            Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            SetAnim("podsteny", true);
            podsteny = true;
        }
        else
        {
            if (lerppodsteny) return;
            lerppodsteny2 = true;
            SetAnim("podsteny", false);
            podsteny = false;
        }
    }

    /// <summary>Hides in the current spot's wardrobe, or leaves it.</summary>
    public void OpenCloseShkaf()
    {
        var spot = Spot;
        if (spot == null || notopenshkaf) return;
        notopenshkaf = true;
        _spotX = Door!.Transform.Position.X;
        if (spot.State == null || !spot.State.DoorOpen)
        {
            spot.DoorOpen();
            dontmove = true;
            move = Vector3.Zero;
            StartSequence(HideInWardrobe(spot));
        }
        else
        {
            spot.DoorOpenShkaf();
            StartSequence(LeaveWardrobe(spot));
        }
    }

    private IEnumerator<Wait> HideInWardrobe(DoorChek spot)
    {
        yield return Wait.Seconds(0.4f);
        lerppodstenyShkaf = true;
        Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        SetAnim("podsteny", true);
        podsteny = true;
        yield return Wait.Seconds(1.4f);
        spot.DoorCloseShkaf();
        spot.PlayClockAud(0.4f);
        yield return Wait.Seconds(1.6f);
        notopenshkaf = false;
    }

    private IEnumerator<Wait> LeaveWardrobe(DoorChek spot)
    {
        yield return Wait.Seconds(0.4f);
        lerppodsteny2 = true;
        SetAnim("podsteny", false);
        podsteny = false;
        yield return Wait.Seconds(1.4f);
        spot.DoorClose();
        spot.PlayClockAud(0.4f);
        dontmove = false;
        yield return Wait.Seconds(1.6f);
        notopenshkaf = false;
    }

    /// <summary>Stands stiff as a clock by the spot's clock.</summary>
    public void ClockAnim()
    {
        if (!Clock) return;
        var spot = Spot;
        TakeControlFacing();
        SetAnim("clock", true);
        StartSequence(ClockPose(spot));
    }

    private IEnumerator<Wait> ClockPose(DoorChek? spot)
    {
        _poses++;
        try
        {
            yield return Wait.Seconds(0.5f);
            SetAnim("clock", false);
            yield return Wait.Seconds(4f);
            dontmove = false;
            spot?.PlayClockAud(4f);
        }
        finally { _poses--; }
    }

    /// <summary>Touches the spot's vase as if arranging it.</summary>
    public void VazaAnim()
    {
        if (!Vaza) return;
        var spot = Spot;
        TakeControlFacing();
        SetAnim("vaza", true);
        StartSequence(VasePose(spot));
    }

    private IEnumerator<Wait> VasePose(DoorChek? spot)
    {
        _poses++;
        try
        {
            yield return Wait.Seconds(0.3f);
            SetAnim("vaza", false);
            yield return Wait.Seconds(1f);
            spot?.DoorOpenShkaf();
            dontmove = false;
            spot?.PlayClockAud(0.8f);
        }
        finally { _poses--; }
    }

    /// <summary>Walks to the spot's window and opens it if it is closed, closes it if it is open.</summary>
    public void WindowsGo()
    {
        var spot = Spot;
        if (spot == null || notopenshkaf) return;
        notopenshkaf = true;
        _spotX = Door!.Transform.Position.X;
        Transform.Rotation = Rotations.Euler(rotateClock);
        lerppodsteny3 = true;
        SetAnim("walkZ", true);
        dontmove = true;
        move = Vector3.Zero;
        StartSequence(ToWindow(spot, spot.State == null || !spot.State.DoorOpen));
    }

    private IEnumerator<Wait> ToWindow(DoorChek spot, bool opening)
    {
        yield return Wait.Seconds(1f);
        SetAnim("walkZ", false);
        SetAnim("vaza", true);
        yield return Wait.Seconds(1.3f);
        SetAnim("vaza", false);
        if (opening) spot.DoorOpen();
        else spot.DoorClose();
        yield return Wait.Seconds(1.4f);
        Transform.Rotation = Rotations.Euler(-rotateClock);
        _atWindow = false;
        lerppodsteny4 = true;
        SetAnim("walkZ", true);
        yield return Wait.Seconds(2.6f);
        SetAnim("walkZ", false);
        notopenshkaf = false;
        dontmove = false;
    }

    private void TakeControlFacing()
    {
        dontmove = true;
        move = Vector3.Zero;
        Transform.Rotation = Rotations.Euler(rotateClock);
    }
}
