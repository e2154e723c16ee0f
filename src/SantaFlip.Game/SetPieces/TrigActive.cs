/*
 * Reacts to the Player's entry by testing the switches one after another, so several can act in
 * one pass, all sharing the one ActObj. Leaving reverses only the two door switches: door flips
 * the OpenDoors flags and doorAnimations runs the clip backwards. A switch whose object or
 * component is absent is skipped.
 */
using SantaFlip.Engine.Animation;
using SantaFlip.Engine.Physics;
using SantaFlip.Engine.Objects;
using SantaFlip.Game.Flow;
using SantaFlip.Game.Player;

namespace SantaFlip.Game.SetPieces;

/// <summary>
/// The level's all-purpose trigger: when Santa passes, each switch that is set acts on
/// <see cref="ActObj"/> (or on Santa), in the order of the fields.
/// </summary>
public sealed partial class TrigActive : Behaviour
{
    private const string DoorClip = "DoorOpen";

    public GameObject? ActObj;
    public bool car;
    public bool poezd;
    public bool door;
    public bool stopSanta;
    public bool drezina;
    public bool drezinaDST;
    public bool OpenLuck;
    public bool Prize;
    public bool doorAnimations;
    public bool finishTrg;
    public bool unblockControl;
    public bool Tootor;
    public bool Tootor2;
    public bool TootorD1;
    public bool TootorD2;
    public bool TootorD3;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (!go.CompareTag("Player")) return;
        var santa = go.GetComponent<SantaGo>();
        if (car && ActObj != null)
        {
            // Activated before its flags are set, so a car kept inactive in the scene appears only
            // when Santa gets here.
            ActObj.SetActive(true);
            var ai = ActObj.GetComponent<CarAI>();
            if (ai != null)
            {
                ai.dir = true;
                ai.carrrstooop();
            }
        }
        if (poezd && ActObj != null)
        {
            ActObj.SetActive(true);
            var train = ActObj.GetComponent<TraineLvl2>();
            if (train != null) train.go = true;
        }
        if (door) Door(opening: true);
        if (stopSanta && santa != null)
        {
            // Santa becomes a child of this trigger and his component is switched off, so he
            // cannot let himself go: other code must detach and enable him again, as
            // PuzzleDoorLock.RunOn does.
            santa.StopSanta();
            santa.Transform.SetParent(Transform);
            santa.Enabled = false;
        }
        // A dead Santa is not boarded; boarding also switches the box off, which would use the
        // trigger up.
        if (drezina && santa != null && !santa.death) BoardHandcar(santa);
        if (OpenLuck) ActObj?.GetComponent<ClipPlayer>()?.Play();
        if (Prize) PlayPrize();
        if (doorAnimations && santa != null) DoorAnimation(forward: true);
        if (finishTrg) ActObj?.GetComponent<MenuPause>()?.CompleateLvl();
        // From here on the switches act on the SantaGo found on ActObj, not on the one taken from
        // the collider.
        var target = ActObj?.GetComponent<SantaGo>();
        if (unblockControl && target != null) target.cntrlOn = true;
        if (Tootor) target?.TootorialCheck();
        if (Tootor2 && target != null)
        {
            // The stage is set first because TootorialCheck is to run with LastSwipe in place.
            target.tootor = TutorialStage.LastSwipe;
            target.TootorialCheck();
        }
        // This and the next two switches act only while a tutorial stage is set; at None the
        // trigger leaves Santa alone.
        if (TootorD1 && target != null && target.tootor != TutorialStage.None) target.slide();
        if (TootorD2 && target != null && target.tootor != TutorialStage.None) target.ChangeGrav();
        if (TootorD3 && target != null && target.tootor != TutorialStage.None) target.jmnytQTE = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        var go = other.GameObject;
        if (go.CompareTag("Player") && door) Door(opening: false);
        if (doorAnimations && go.GetComponent<SantaGo>() != null) DoorAnimation(forward: false);
    }

    private void Door(bool opening)
    {
        var d = ActObj?.GetComponent<OpenDoors>();
        if (d == null) return;
        d.open = opening;
        d.close = !opening;
    }

    private void DoorAnimation(bool forward)
    {
        var player = ActObj?.GetComponent<ClipPlayer>();
        var state = player?[DoorClip];
        if (state == null) return;
        state.Speed = forward ? 1f : -1f;
        // Backwards play has to begin at the clip's end, as at time 0 nothing would be left to
        // play: a 2 second clip starts at 2 and runs down to 0.
        state.Time = forward ? 0f : state.Length;
        player!.Play(DoorClip);
    }
}
