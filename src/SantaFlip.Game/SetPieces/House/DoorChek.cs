using System.Numerics;
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Audio;
using SantaFlip.Engine.Loop;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;

namespace SantaFlip.Game.SetPieces.House;

/// <summary>
/// A spot of the house on a trigger volume: a self-opening door, a wardrobe, a clock, a vase or a
/// window. It tells Santa what can be done here while he stands in it, and a self-opening door
/// opens for whoever stands in it and closes after the last one has left.
/// </summary>
public sealed class DoorChek : Behaviour
{
    /// <summary>The animated object of this spot; carries a clip player and a <see cref="CheckStayAll"/>.</summary>
    public GameObject? Door;
    public string AnimNameOpen = "Open";
    public string AnimNameClose = "Close";
    public bool L, R, Clock;
    public Vector3 rotateClock;
    public bool Vaza;
    public AudioClip? ClockAudio;
    public GameObject? UIBut;
    public float lerpPos;
    public List<GameObject> list = new(4);
    public bool doorbool;

    /// <summary>Our addition: the spot is a window, so the action key walks to it.</summary>
    public bool Window;

    private CheckStayAll? _state;
    private ClipPlayer? _player;

    /// <summary>The door's state holder (null when the scene gave no door).</summary>
    public CheckStayAll? State => _state ??= Door?.GetComponent<CheckStayAll>();

    private bool IsOpen => State != null && State.DoorOpen;

    protected override void OnCreate()
    {
        if (Door == null) Log.Line($"house: spot '{Name}' has no door object");
        if (UIBut != null) UIBut.SetActive(false);
    }

    public void DoorOpen()
    {
        Log.Debug("Open");
        if (State != null) State.DoorOpen = true;
        Play(AnimNameOpen);
    }

    public void DoorClose()
    {
        Log.Debug("Close");
        if (State != null) State.DoorOpen = false;
        Play(AnimNameClose);
    }

    public void DoorOpenShkaf()
    {
        Log.Debug("Open");
        Play(AnimNameOpen);
    }

    public void DoorCloseShkaf()
    {
        Log.Debug("CloseShkaf");
        Play(AnimNameClose);
    }

    /// <summary>Plays the spot's sound once, t seconds from now; several may wait at once.</summary>
    public void PlayClockAud(float t) => StartSequence(ClockAfter(t));

    private IEnumerator<Wait> ClockAfter(float t)
    {
        yield return Wait.Seconds(t);
        var source = GetComponent<AudioSource>();
        if (source != null && ClockAudio != null) source.PlayOneShot(ClockAudio);
    }

    private void Play(string clip)
    {
        _player ??= Door?.GetComponent<ClipPlayer>();
        if (_player != null && !_player.Play(clip)) Log.Line($"house: door '{Door!.Name}' has no clip '{clip}'");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        bool player = go.CompareTag("Player");
        if (player)
        {
            var pl = go.GetComponentInParent<PlScript>();
            if (pl != null)
            {
                pl.Door = GameObject;
                pl.L = L;
                pl.R = R;
                pl.Clock = Clock;
                pl.Vaza = Vaza;
                pl.rotateClock = rotateClock;
                pl.lerpPos = lerpPos;
            }
            if (UIBut != null) UIBut.SetActive(true);
        }
        if ((player || go.CompareTag("NPC")) && doorbool)
        {
            list.Add(go);
            if (!IsOpen) DoorOpen();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        bool player = go.CompareTag("Player");
        if (player)
        {
            var pl = go.GetComponentInParent<PlScript>();
            // Only the spot he is in: where two spots touch, the next one's entry may have come first.
            if (pl != null && pl.Door == GameObject)
            {
                pl.Door = null;
                pl.Clock = pl.Vaza = pl.L = pl.R = false;
            }
            if (UIBut != null) UIBut.SetActive(false);
        }
        if ((player || go.CompareTag("NPC")) && doorbool)
        {
            list.Remove(go);
            if (IsOpen && list.Count == 0) DoorClose();
        }
    }
}
